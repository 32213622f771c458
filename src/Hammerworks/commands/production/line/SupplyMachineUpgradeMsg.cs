/*
 * Sells supply-machine levels for one line of the selected world factory. Execute checks the
 * player, calculator, table, current level and price before it changes anything, so a false result
 * leaves money and level untouched. After that it takes the money, stores the new level, logs it,
 * counts it for the achievement and refreshes the line's stats.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Raises a line's supply machine by 1, 5 or 25 levels for the sum the supply-machine popup shows.</summary>
public readonly record struct SupplyMachineUpgradeMsg : IMessageAction<GameModeMain>
{
    public readonly int LineIndex;
    public readonly int AddLevel;

    /// <summary>A request for no levels is stored as the largest count, which no table reaches.</summary>
    public SupplyMachineUpgradeMsg(int lineIndex, int addLevel)
    {
        LineIndex = lineIndex;
        AddLevel = addLevel <= 0 ? int.MaxValue : addLevel;
    }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var calculator = controller?.GetStatCalculator();
        if (user == null || calculator == null
            || controller!.GetTable()?.GetTable(TableIndex.SupplyMachineLevelUp) is not SupplyMachineLevelUpTable table)
        {
            return false;
        }

        // The message names only a line, so the world factory is whichever one is selected when it
        // executes.
        int worldFactory = user.GetSelectedWorldFactory();
        int level = user.GetSupplierSlotLevel(worldFactory, LineIndex);
        if (level <= 0)
        {
            // A closed line has no supply machine to raise.
            return false;
        }

        // A negative cost is a refusal, just like one above the player's money; a cost equal to
        // the money still passes.
        double cost = LevelUpCost.SupplyMachineLevelUp(table, calculator, LineIndex, level, AddLevel);
        if (cost < 0d || cost > user.GetDoubleData(DoubleUserInfoIndex.Money))
        {
            return false;
        }

        controller.Execute(null, new AddUserMoneyMsg(-cost), null);
        // Level 10 raised by 5 gives 15, and that one value is stored, logged and used to pick the
        // stat row.
        int newLevel = level + AddLevel;
        user.SetSupplierSlotLevel(worldFactory, LineIndex, newLevel);
        ProductionAnalytics.Log(controller, "log_sm_lv", AnalyticsParameter.Of("type", LineIndex), AnalyticsParameter.Of("after_lv", newLevel));
        // The achievement counts levels, not purchases: a 25-level buy adds 25.
        controller.Execute(null, new AddAchievementCountMsg((int)AchievementTypeID.LEVEL_UP_COUNT, AddLevel), null);

        // Without a scene line the purchase still stands; only the stat refresh is skipped.
        var line = controller.GetLine(LineIndex);
        if (line != null)
        {
            controller.GetStatRefresher().RefreshSupplyMachineStat(line, line.GetProductID(), table.GetData(newLevel), calculator);
        }

        return true;
    }
}
