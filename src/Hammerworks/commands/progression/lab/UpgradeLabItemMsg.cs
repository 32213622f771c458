/*
 * Buys lab levels directly on the player state. Item, level row and coins are all checked before
 * anything is written, so a refusal returns false with no coins taken and no callback. On success
 * the lab stats are refreshed before the callback runs, so the callback sees the new level and
 * sums.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>
/// Developer button of a lab cell: pays the price of the level row <see cref="Level"/> and adds that many levels.
/// </summary>
public readonly record struct UpgradeLabItemMsg(int LabItemID, int Level, Action? SuccessCallback) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        var item = (tables?.GetTable(TableIndex.LabItem) as LabItemTable)?.GetData(LabItemID);
        var row = (tables?.GetTable(TableIndex.LabItemLevelup) as LabItemLevelUpTable)?.GetData(Level);
        if (user == null || item == null || row == null || Level <= 0)
        {
            return false;
        }

        // An unknown grade prices at int.MaxValue, which the coin check below refuses for any
        // smaller balance.
        int price = LabItemPrice.Of(item.Grade, row);
        if (user.GetIntData(IntUserInfoIndex.Type1DungeonCoin) < price)
        {
            return false;
        }

        user.AddIntData(IntUserInfoIndex.Type1DungeonCoin, -price);
        user.AddLabItemLevel(LabItemID, Level);
        controller!.GetStatCalculator()?.RefreshLabStats();
        SuccessCallback?.Invoke();
        return true;
    }
}
