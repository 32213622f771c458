using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Fills one floor row: the sell-offs made, the floor's row, the reached floor and whether its group is open.</summary>
public readonly record struct RefreshCoinDungeonComponentMsg(ICoinDungeonFloorCell? Component_, int TableID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var row = (controller?.GetTable()?.GetTable(TableIndex.Dungeon) as DungeonTable)?.GetData(TableID);
        if (Component_ == null || user == null || row == null)
        {
            return false;
        }

        int sellOffs = user.GetIntData(IntUserInfoIndex.SellOffCount);
        Component_.SetData(sellOffs, row, user.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel), sellOffs >= row.LevelUnlockRebirthCount);
        return true;
    }
}
