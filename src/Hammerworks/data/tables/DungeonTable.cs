namespace Hammerworks.Data.Tables;

/// <summary>Coin-dungeon floors, sorted by the sell-off count that unlocks them.</summary>
public sealed class DungeonTable : TableBase<DungeonTableData>
{
    protected override int KeyOf(DungeonTableData row) => row.DungeonLevel;

    /// <summary>The highest floor unlocked exactly at <paramref name="selloffCount"/>; -1 when none is.</summary>
    public int GetMaxLevel(int selloffCount)
    {
        var rows = Rows;
        if (rows == null || rows.Count == 0)
            return -1;
        var result = -1;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row == null)
                continue;
            if (row.LevelUnlockRebirthCount > selloffCount)
                break;
            if (row.LevelUnlockRebirthCount == selloffCount && row.DungeonLevel > result)
                result = row.DungeonLevel;
        }
        return result;
    }
}
