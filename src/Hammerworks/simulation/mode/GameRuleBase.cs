using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Effects;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Simulation.Mode;

/// <summary>Common base of the rules: the player state, the camera, the tap's damage and the tap hit test.</summary>
public abstract partial class GameRuleBase : IGameRule, IInjectable, IHammerPowerReceiver
{
    /// <summary>Radius of the circle a tap hammers, in world units.</summary>
    public const float TapRadius = 60f;

    [Inject]
    protected UserInfo? userInfo = null;

    [Inject]
    protected ResourceAllocator? currentAllocator = null;

    protected Camera? mainCamera;
    protected CameraResolution2D? cameraResolution;
    protected double hammerPower;
    protected readonly InputClick userClicker = new();
    protected Vector3 mousePosition = Vector3.Zero;
    protected GameRuleID ruleID = GameRuleID.Max;

    protected GameRuleBase(Injector? injector, Camera? camera)
    {
        if (injector == null)
        {
            return;
        }

        injector.Inject(this);
        Init();
        mainCamera = camera;
        cameraResolution = camera?.Node.GetComponent<CameraResolution2D>();
    }

    public GameRuleID RuleID => ruleID;

    public virtual void SetHammerPower(double power) => hammerPower = power;

    public double GetHammerPower() => hammerPower;

    public virtual void Init()
    {
    }

    public virtual void TestFunc(Vector3 position)
    {
    }

    public virtual void OnEnableRule()
    {
    }

    public virtual void OnDisableRule()
    {
    }

    public ResourceAllocator? GetResouceAllocator() => currentAllocator;

    public Vector3 GetLastMousePos() => mousePosition;

    /// <summary>The tap input; a rule adds its own timers.</summary>
    public virtual void UpdateLogic(float deltaTime) => UpdateTapInput();
}
