using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>
/// A boost's running phase ended: its multipliers return to 1 and its effects end. The money boost and the super
/// hammer share the tap's look, so when one ends while the other runs, the look of the one still running returns.
/// </summary>
public readonly record struct FinishBoostMsg(GameEvent EventType, int FactoryIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var factors = controller?.GetStatCalculator()?.GetBonusFactors();
        if (controller == null || factors == null)
        {
            return false;
        }

        const int global = GlobalConstants.GlobalIndex;
        switch (EventType)
        {
            case GameEvent.PowerBoost:
                factors.Set(BonusFactor.Index.PowerBoost, global, 1f);
                controller.RemovePowerBoostEmoticons();
                controller.RefreshAllMachineStats();
                break;
            case GameEvent.MoneyBoost:
                factors.Set(BonusFactor.Index.MoneyBoost, global, 1f);
                controller.Execute(null, new ChangeHammeringInfoMsg(LookStillRunning(controller, GameEvent.SuperHammer_0)), null);
                break;
            case GameEvent.SupplyBoost:
                factors.Set(BonusFactor.Index.SupplyBoostMaxAmount, FactoryIndex, 1f);
                factors.Set(BonusFactor.Index.SupplyBoostSpeed, FactoryIndex, 1f);
                controller.RefreshLineProduct(FactoryIndex);
                controller.SetLineBoostEffect(FactoryIndex, false);
                break;
            case GameEvent.SuperHammer_0:
                factors.Set(BonusFactor.Index.SuperHammer_0, global, 1f);
                controller.Execute(null, new ChangeHammeringInfoMsg(LookStillRunning(controller, GameEvent.MoneyBoost)), null);
                controller.RefreshHammerPower();
                ModeWindows.Get<IRightSideHUDWindow>(controller, Hammerworks.Core.Ui.WindowID.RightSideHUDWin)?.SetSuperHammerMode(false);
                break;
        }

        controller.NotifyBoostChanged(EventType, FactoryIndex, false);
        return true;
    }

    /// <summary>The other boost's look while it still runs (the ending one has already left the running list), else the plain look.</summary>
    private static GameEvent LookStillRunning(GameModeMain controller, GameEvent other) =>
        controller.GetGameEventController().GetRunningEvent(other, GlobalConstants.GlobalIndex) != null ? other : GameEvent.None;
}
