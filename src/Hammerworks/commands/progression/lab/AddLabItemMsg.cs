/*
 * Raises a lab item by one level in a fixed order: look up the item and its next level row, take
 * the coins, add the level, rebuild the lab stats, log, then call back. Each refusal comes before
 * the first change to the player state, so a false result leaves coins and level as they were.
 */
using System.Globalization;
using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>
/// Buys the next level of a lab item with dungeon coins (free for the lesson's level-up). The buff sums are
/// rebuilt at once, so the next price or cost computed already carries the new level.
/// </summary>
public readonly record struct AddLabItemMsg(int LabItemID, bool FreeCost, Action? SuccessCallback) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        var item = (tables?.GetTable(TableIndex.LabItem) as LabItemTable)?.GetData(LabItemID);
        var levels = tables?.GetTable(TableIndex.LabItemLevelup) as LabItemLevelUpTable;
        if (user == null || item == null || levels == null)
        {
            return false;
        }

        // No row for the next level means the item cannot be raised, and it ends here before any
        // payment.
        var next = levels.GetData(LabItemPrice.NextLevel(user.GetLabItemLevel(LabItemID)));
        if (next == null)
        {
            return false;
        }

        int price = LabItemPrice.Of(item.Grade, next);
        if (!FreeCost)
        {
            // The exact price is enough: at a price of 30, 30 coins pass and leave 0, while 29 are
            // refused.
            if (user.GetIntData(IntUserInfoIndex.Type1DungeonCoin) < price)
            {
                return false;
            }

            user.AddIntData(IntUserInfoIndex.Type1DungeonCoin, -price);
        }

        user.AddLabItemLevel(LabItemID, 1);
        var calculator = controller!.GetStatCalculator();
        var buff = (CoinBuffID)item.LabItemBuffType1;
        // Read after the level is added but before RefreshLabStats, so it still gives the old sum;
        // moving it below the rebuild would make both logged values equal.
        float before = calculator?.GetLabItemTotalStat(buff) ?? 0f;
        calculator?.RefreshLabStats();
        float after = calculator?.GetLabItemTotalStat(buff) ?? 0f;

        var inv = CultureInfo.InvariantCulture;
        ProductionAnalytics.Log(controller, "log_buff_up",
            AnalyticsParameter.Of("type", item.LabItemBuffType1.ToString(inv)),
            AnalyticsParameter.Of("idx", LabItemID.ToString(inv)),
            AnalyticsParameter.Of("item_lv", next.TargetLevel.ToString(inv)),
            AnalyticsParameter.Of("buff_before", before.ToString("F3", inv)),
            AnalyticsParameter.Of("buff_after", after.ToString("F3", inv)),
            AnalyticsParameter.Of("used_quan", FreeCost ? "0" : price.ToString(inv)));
        // Runs last, so the callback sees the new level and the rebuilt stats; a refused purchase
        // never calls it.
        SuccessCallback?.Invoke();
        return true;
    }
}
