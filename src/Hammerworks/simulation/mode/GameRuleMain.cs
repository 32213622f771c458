using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Simulation.Events;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The factory rule: a tap heals the machine under it and hammers every product around it; the rule also carries
/// the factory-editing operations that production commands call.
/// </summary>
public partial class GameRuleMain : GameRuleBase, IMessagePort<GameModeMain>
{
    protected IMessageController<GameModeMain>? modeMsgController;
    protected readonly HammerInfo hammerInfo = new();

    public GameRuleMain(Injector? injector, Camera? camera, GameRuleID id)
        : base(injector, camera)
    {
        if (injector == null)
        {
            return;
        }

        modeMsgController = InjectorLookup.TryGet<IMessageController<GameModeMain>>(injector);
        injector.Bind(this);
        Log.Info("GameRuleMain " + (currentAllocator != null));
        ruleID = id;
    }

    public void SetMessageController(IMessageController<GameModeMain> messageCenter) => modeMsgController = messageCenter;

    public HammerInfo GetHammerInfo() => hammerInfo;

    public void ChangeHammer(GameEvent gameEvent) => hammerInfo.SetHammerInfo(gameEvent);

    public override void UpdateLogic(float deltaTime) => UpdateTapInput();

    partial void UpdateTapInputCore();

    protected void UpdateTapInput() => UpdateTapInputCore();
}
