/*
 * Runs a factory level raise as one ordered sequence on the player state. The checks come first,
 * then payment and the stored level, then the stat refresh, and last the unlocks, tutorial signals
 * and window refreshes that compare the level before with the level after. Most steps are sent as
 * further messages through the controller or the window manager, so their effects happen in those
 * handlers. A false result therefore means a refusal only when it comes before the payment.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Commands.Progression;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Production.World;

/// <summary>
/// Raises the selected world factory by 1, 5 or 25 levels: pays, stores the level, gives the rule its new hammer
/// power and opens what the new level unlocks (product groups, the world-expansion hint, the money drone).
/// </summary>
public readonly record struct FactoryLevelUpMsg(int AddLevel) : IMessageAction<GameModeMain>
{
    public const int FactoryLevelTutorialCondition = TutorialSignals.FactoryLevelUp;
    public const int FactoryLevelTutorialMission = TutorialSignals.FactoryLevelMission;

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var calculator = controller?.GetStatCalculator();
        var tables = controller?.GetTable();
        if (user == null || calculator == null || tables?.GetTable(TableIndex.FactoryLevelUp) is not FactoryLevelUpTable table)
        {
            return false;
        }

        int level = user.GetSelectedWorldFactoryLevel();
        double cost = LevelUpCost.FactoryLevelUp(table, calculator, level, AddLevel);
        // A negative cost counts as a refusal, and a cost equal to the balance passes: with 100
        // money, a cost of 100 is accepted and 101 is not. Nothing has been changed up to here.
        if (level <= 0 || cost < 0d || cost > user.GetDoubleData(DoubleUserInfoIndex.Money))
        {
            return false;
        }

        controller!.Execute(null, new AddUserMoneyMsg(-cost), null);
        user.AddSelectedWorldFactoryLevel(AddLevel);
        // Read back after the raise, so the row lookup and the drone check below use the level the
        // player state really holds.
        int newLevel = user.GetSelectedWorldFactoryLevel();
        ProductionAnalytics.Log(controller, "log_fac_lv");
        controller.Execute(null, new AddAchievementCountMsg((int)AchievementTypeID.LEVEL_UP_COUNT, AddLevel), null);
        // Needs the new level already stored. The cast gives null when the current rule takes no
        // hammer power.
        controller.GetStatRefresher().FactoryStatRefresh(controller.GetCurrentRule() as IHammerPowerReceiver, calculator);

        var oldRow = table.GetData(level);
        var newRow = table.GetData(newLevel);
        if (oldRow == null || newRow == null)
        {
            // The payment and the new level stand when this returns; only the unlocks, signals and
            // window refreshes below are skipped.
            return false;
        }

        // Opens just the groups between the two rows' limits: a move from 3 to 5 sends groups 4
        // and 5, and equal limits send none, so groups opened earlier are not sent again.
        for (int group = oldRow.MaxOpenProductGroupID + 1; group <= newRow.MaxOpenProductGroupID; group++)
        {
            controller.Execute(null, new AddNewProductGroupIDMsg(group), null);
        }

        // The expansion check runs only while the flag is still 0, against the row for the current
        // sell-off count; a missing row ends the command before the tutorial signals.
        if (user.GetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag) == 0)
        {
            var rebirth = (tables.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable)?.GetData(user.GetIntData(IntUserInfoIndex.SellOffCount));
            if (rebirth == null)
            {
                return false;
            }

            WorldExpansionHint.Check(controller, user, rebirth);
        }

        controller.Execute(null, new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, FactoryLevelTutorialCondition), null);
        // The mission is sent the number of levels added, so a raise of 25 passes 25, while the
        // condition signal above carries no amount.
        controller.Execute(null, new SendTutorialMissionNumMsg(TutorialManager.TutorialType.Free, FactoryLevelTutorialMission, AddLevel), null);
        var windows = controller.GetWindowManager();
        if (windows != null)
        {
            // The level before the raise, so a feature unlocks when the raise crosses its level.
            windows.Execute(null, new RefreshContentsUILockStatusMsg(level), null);
            windows.Execute(null, new RefreshHUDsMsg(), null);
        }

        if (tables.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config)
        {
            return false;
        }

        // Only the raise that lands exactly on the drone's level shows it; passing over it does not.
        if (newLevel == ConfigValue.Int(config, ConfigTypeID.DRONE_MONEY_FIRST_DISPLAY_FACTORY_LEVEL))
        {
            windows?.Execute(null, new OpenWindowMsg(WindowID.BonusMoneyDroneWin, false), null);
        }

        return true;
    }
}
