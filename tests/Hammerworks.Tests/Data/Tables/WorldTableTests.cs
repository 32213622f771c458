/*
 * Checks the lookups of the dungeon and slot tables on rows built in code, so no JSON is parsed.
 * `Fixture.Table` turns the given row objects into a table, and each test queries it directly,
 * with -1 or null as the answer when nothing matches.
 */
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

public class WorldTableTests
{
    /// <summary>
    /// Rows match on an equal count, not on "at most": count 1 finds levels 3 and 4 and gives 4,
    /// while count 3 matches no row and gives -1 although lower counts exist.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(2, 5)]
    [InlineData(3, -1)]
    public void Highest_dungeon_floor_unlocked_at_a_sell_off_count(int count, int expected)
    {
        var table = Fixture.Table<DungeonTable, DungeonTableData>(
            new DungeonTableData { DungeonLevel = 1, LevelUnlockRebirthCount = 0 },
            new DungeonTableData { DungeonLevel = 2, LevelUnlockRebirthCount = 0 },
            null,
            new DungeonTableData { DungeonLevel = 3, LevelUnlockRebirthCount = 1 },
            new DungeonTableData { DungeonLevel = 4, LevelUnlockRebirthCount = 1 },
            new DungeonTableData { DungeonLevel = 5, LevelUnlockRebirthCount = 2 });

        Assert.Equal(expected, table.GetMaxLevel(count));
        Assert.Equal(-1, Fixture.Table<DungeonTable, DungeonTableData>().GetMaxLevel(0));
    }

    private static SlotTableData Slot(int id, int line, int order, double cost) =>
        new() { SlotID = id, ProductionLineID = line, LineOrder = order, UnlockMoneyCost = cost, UnlockMoneyCostFactor = 0.5f };

    [Fact]
    public void Slot_opening_cost_by_line_and_position()
    {
        var table = Fixture.Table<SlotTable, SlotTableData>(Slot(0, 0, 0, 0), Slot(1, 0, 1, 150), Slot(2, 1, 0, 1000));

        Assert.Equal(1000, table.GetOpenSlotCost(1, 0));
        Assert.Equal(0.5, table.GetOpenSlotCostFactor(0, 1));
        Assert.Equal(-1, table.GetOpenSlotCost(1, 1));
        Assert.Equal(-1, table.GetOpenSlotCostFactor(3, 4));
    }

    [Fact]
    public void Slot_ids_are_searched_from_zero_so_a_file_starting_at_one_loses_its_last_row()
    {
        // Two rows mean ids 0 and 1 are tried. Id 1 is found at position 0, but id 2 is never
        // reached, so position 1 gives null.
        var table = Fixture.Table<SlotTable, SlotTableData>(Slot(1, 0, 0, 10), Slot(2, 0, 1, 20));

        Assert.NotNull(table.GetSlotTableData(0, 0));
        Assert.Null(table.GetSlotTableData(0, 1));
    }
}
