/*
 * Redraws a card from stored state without changing the player's data; a missing resource
 * allocator, card, player, table or row returns false and leaves the card as it was.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Achievements;

/// <summary>Fills one achievement card from its row and the player's counter and collected tiers.</summary>
public readonly record struct RefreshAchievementComponentMsg(IAchievementComponent? Component, int TableID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var resources = controller?.GetResourceAllocator();
        var user = controller?.GetUserInfo();
        if (resources == null || Component == null || user == null
            || controller!.GetTable()?.GetTable(TableIndex.Achievement) is not AchievementTable table
            || table.GetData(TableID) is not AchievementTableData row)
        {
            return false;
        }

        // The counter and the collected tiers are read at this moment, so the command must be sent
        // again after either changes.
        Component.SetData(row.TextID, row, resources, user.GetAchivementCount(TableID), user.GetReceivedAchievementRewardCount(TableID));
        return true;
    }
}
