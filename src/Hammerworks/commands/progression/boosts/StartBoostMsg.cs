/*
 * Asks the event controller to start the event and, only if it agrees, applies what belongs to
 * that boost: screen effect, bonus factors, the recalculation that depends on them, and the
 * achievement count. The power, money and super hammer factors sit under the global index, the
 * supply factors under LineIndex. FinishBoostMsg later sets the same factors back to 1. A missing
 * calculator, window manager or HUD skips its own part, and the boost still runs.
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Audio;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>
/// Starts a boost's running phase and raises its multipliers. Its full-screen effect plays first; the power and
/// money offers on the right-side HUD are withdrawn once the boost runs.
/// </summary>
public readonly record struct StartBoostMsg(GameEvent EventType, int LineIndex, int ADSkipFlag) : IMessageAction<GameModeMain>
{
    /// <summary>
    /// These four are the achievement numbers handed to AddAchievementCount, one for each boost
    /// kind, raised by 1 per successful start.
    /// </summary>
    public const int MachineBoosterUseAchievement = 6;
    public const int MoneyBoosterUseAchievement = 5;
    public const int ProductBoosterUseAchievement = 11;
    public const int SuperHammerUseAchievement = 2;

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        // This check has to come first: when StartEvent refuses, the method leaves before any
        // factor, effect or achievement count has changed.
        if (controller == null || !controller.GetGameEventController().StartEvent(EventType, LineIndex, float.PositiveInfinity))
        {
            return false;
        }

        var calculator = controller.GetStatCalculator();
        var factors = calculator?.GetBonusFactors();
        var config = controller.GetTable()?.GetTable(TableIndex.ConfigCommon) as ConfigCommonTable;
        // Without the config table every multiplier becomes 1, the same neutral value
        // FinishBoostMsg restores, so the boost runs but multiplies nothing.
        float Value(ConfigTypeID id) => config == null ? 1f : (float)config.GetData(id);
        const int global = GlobalConstants.GlobalIndex;
        var windows = controller.GetWindowManager();
        var hud = ModeWindows.Get<IRightSideHUDWindow>(controller, Hammerworks.Core.Ui.WindowID.RightSideHUDWin);
        switch (EventType)
        {
            case GameEvent.PowerBoost:
                windows?.Execute(null, new ShowUIEffectMsg(UIEffectIndex.PowerBoost), null);
                factors?.Set(BonusFactor.Index.PowerBoost, global, Value(ConfigTypeID.FINAL_MACHINE_BOOST_VALUE));
                // The refresh follows the factor so that the machine stats are worked out with the
                // new value; in the other order they would keep the old one.
                controller.RefreshAllMachineStats();
                hud?.ShowStartBoostTimeWin(GameEvent.PowerBoost);
                controller.AddAchievementCount(MachineBoosterUseAchievement, 1d);
                windows?.Execute(null, new CloseBoostWinMsg(GameEvent.PowerBoost), null);
                break;
            case GameEvent.MoneyBoost:
                windows?.Execute(null, new ShowUIEffectMsg(UIEffectIndex.MoneyBoost), null);
                factors?.Set(BonusFactor.Index.MoneyBoost, global, Value(ConfigTypeID.FINAL_SELLING_MONEY_BOOST_VALUE));
                hud?.ShowStartBoostTimeWin(GameEvent.MoneyBoost);
                controller.AddAchievementCount(MoneyBoosterUseAchievement, 1d);
                // The boost started last takes the tap look, even while the super hammer runs.
                // When one of the two ends, FinishBoostMsg gives the look to the other if that is
                // still running.
                controller.Execute(null, new ChangeHammeringInfoMsg(GameEvent.MoneyBoost), null);
                windows?.Execute(null, new CloseBoostWinMsg(GameEvent.MoneyBoost), null);
                break;
            case GameEvent.SupplyBoost:
                windows?.Execute(null, new ShowUIEffectMsg(UIEffectIndex.SupplyBoost), null);
                // Amount and speed are separate factors, both stored under this line's index, so
                // other lines keep theirs. Both must be set before RefreshLineProduct.
                factors?.Set(BonusFactor.Index.SupplyBoostMaxAmount, LineIndex, Value(ConfigTypeID.SUPPLY_MACHINE_MAX_SUPPLY_COUNT_BOOST_VALUE));
                factors?.Set(BonusFactor.Index.SupplyBoostSpeed, LineIndex, Value(ConfigTypeID.SUPPLY_MACHINE_SUPPLY_SPEED_BOOST_VALUE));
                controller.RefreshLineProduct(LineIndex);
                controller.SetLineBoostEffect(LineIndex, true);
                controller.AddAchievementCount(ProductBoosterUseAchievement, 1d);
                break;
            case GameEvent.SuperHammer_0:
                windows?.Execute(null, new ShowUIEffectMsg(UIEffectIndex.SuperHammer_0_Boost), null);
                factors?.Set(BonusFactor.Index.SuperHammer_0, global, Value(ConfigTypeID.SUPER_HAMMER_VALUE_A));
                controller.Execute(null, new ChangeHammeringInfoMsg(GameEvent.SuperHammer_0), null);
                // Comes after the factor is set, as the tap power depends on it; FinishBoostMsg
                // keeps the same order when it returns the factor to 1.
                controller.RefreshHammerPower();
                hud?.SetSuperHammerMode(true);
                controller.AddAchievementCount(SuperHammerUseAchievement, 1d);
                controller.PlaySFX(SFXIndex.SuperHammering);
                controller.LogEvent("log_hammer");
                break;
        }

        // Reached for every event StartEvent accepted, also one without a case above; the true
        // marks a start, where FinishBoostMsg sends false.
        controller.NotifyBoostChanged(EventType, LineIndex, true);
        return true;
    }
}
