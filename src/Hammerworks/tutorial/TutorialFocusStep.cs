using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// The focus-and-wait steps: on entry the chat (and the windows named) close and the focus points at one control;
/// the step's condition signal leaves it. Every frame while it waits the step points again, so the hole follows its
/// control: many controls are laid out only after the step starts (a window that opens in the same tap, a popup
/// still bouncing in, a list filling) or move (the camera, a scrolled list).
/// </summary>
public abstract class TutorialFocusStep : TutorialStep
{
    private readonly TutorialUnMasks target;
    private readonly int finger;
    private readonly WindowID[] closes;

    protected TutorialFocusStep(GameModeMain? gameModeMain, int order, TutorialManager? manager, TutorialUnMasks target, int finger, params WindowID[] alsoCloses)
        : base(gameModeMain, order, manager)
    {
        this.target = target;
        this.finger = finger;
        closes = alsoCloses;
    }

    public TutorialUnMasks Target => target;

    public override void Enter()
    {
        if (gameModeMain == null || Windows == null)
        {
            return;
        }

        CloseChat();
        foreach (var id in closes)
        {
            CloseWindow(id);
        }

        Prepare();
        Focus(target, finger);
    }

    /// <summary>What the step readies on entry before the focus (a camera move, a window to open).</summary>
    protected virtual void Prepare()
    {
    }

    public override void Update()
    {
        if (gameModeMain == null || isFinish)
        {
            return;
        }

        Focus(target, finger);
        Wait();
    }

    /// <summary>A step's own per-frame check while it waits.</summary>
    protected virtual void Wait()
    {
    }

    public override void Finish()
    {
        HideFocus(true, true);
        Leave();
        gameModeMain = null;
    }

    /// <summary>A step's own clean-up when it is left.</summary>
    protected virtual void Leave()
    {
    }

    /// <summary>The camera's x moves onto a world control (a button of line 0's screen), its height kept.</summary>
    protected void MoveCameraTo(TutorialUnMasks control)
    {
        var camera = gameModeMain?.mainCamera;
        if (camera == null || !TutorialFocus.TryGetWorldPoint(Windows, control, out var world))
        {
            return;
        }

        var position = camera.Node.Position;
        camera.Node.Position = new System.Numerics.Vector3(world.X, position.Y, position.Z);
    }
}
