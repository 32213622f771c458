/*
 * Checks the prices LevelUpCost gives for raising slots, factories and supply machines and for
 * opening lines and slots. Each test fills small tables in a FormulaFixture, calls Ready once rows
 * and player values are set, then passes the table and the fixture's calculator to the pricing
 * method. Prices are simple multiples of the level, so a wrong sum shows which step was
 * miscounted. Slot and factory raises skip the step that starts at a multiple of 10, supply raises
 * pay for each step, and a request that cannot be priced gives Refused.
 */
using Hammerworks.Commands.Production.Line;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Commands.Production;

public class LevelUpCostTests
{
    // Level n costs n x 100 on line 0 and n x 1000 on line 1, so a sum names the steps it paid for.
    private static SlotLevelUpTableData SlotRow(int level) => new()
    {
        SlotLevel = level,
        Line0LevelUpMoneyCost = level * 100,
        Line1LevelUpMoneyCost = level * 1000,
        Line0LevelUpMoneyCostFactor = 1,
        Line1LevelUpMoneyCostFactor = 1,
    };

    /// <summary>
    /// Builds rows 1 to lastLevel, so lastLevel is also the highest target a raise can have. The
    /// fixture is returned with the table because the caller needs its calculator, which takes the
    /// sell-off count into account.
    /// </summary>
    private static (SlotLevelUpTable Table, FormulaFixture Fixture) Slots(int lastLevel, int sellOffs = 0)
    {
        var fixture = new FormulaFixture();
        var rows = Enumerable.Range(1, lastLevel).Select(SlotRow).ToArray();
        fixture.Table<SlotLevelUpTable, SlotLevelUpTableData>(TableIndex.SlotLevelUp, rows);
        fixture.Player.SetIntData(IntUserInfoIndex.SellOffCount, sellOffs);
        fixture.Ready();
        return ((SlotLevelUpTable)fixture.Tables.GetTable(TableIndex.SlotLevelUp)!, fixture);
    }

    /// <summary>
    /// The step from level n is paid with row n. Raising 9 by 5 adds rows 9, 11, 12 and 13 to 4500,
    /// while row 14 is the target and only has to exist. With int.MaxValue the sum 5 + add wraps to
    /// a negative number, which must not pass as a valid target.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 100)]                           // one paid step
    [InlineData(9, 5, (9 + 11 + 12 + 13) * 100)]     // 10 -> 11 is free
    [InlineData(10, 1, 0)]                            // a step from a multiple of 10 alone costs nothing
    [InlineData(18, 5, (18 + 19 + 21 + 22) * 100)]   // 20 -> 21 is free
    [InlineData(5, 25, LevelUpCost.Refused)]          // the target level 30 has no row
    [InlineData(5, 0, LevelUpCost.Refused)]           // no levels at all
    [InlineData(5, -3, LevelUpCost.Refused)]
    [InlineData(5, int.MaxValue, LevelUpCost.Refused)] // the target overflows
    public void Slot_raises_sum_their_paid_steps(int level, int add, double expected)
    {
        var (table, fixture) = Slots(29);

        Assert.Equal(expected, LevelUpCost.SlotLevelUp(table, fixture.Calculator, 0, level, add));
    }

    [Fact]
    public void Slot_cost_reads_the_line_columns_and_grows_with_sell_offs()
    {
        var (table, fixture) = Slots(29, sellOffs: 1);

        // (1 x 1 + 1) squared = 4 times the line-1 price of level 3.
        Assert.Equal(4 * 3000, LevelUpCost.SlotLevelUp(table, fixture.Calculator, 1, 3, 1));
    }

    /// <summary>
    /// Raising 1 by 3 uses rows 1, 2 and 3. Adding the -500 as it stands would give a total of
    /// -100, so row 2 must count as 0 and leave 400.
    /// </summary>
    [Fact]
    public void A_row_with_a_negative_price_counts_as_free()
    {
        var fixture = new FormulaFixture();
        var broken = SlotRow(2);
        broken.Line0LevelUpMoneyCost = -500;
        // Row 4 is never paid for, but without it the target level would be missing and the raise
        // refused.
        fixture.Table<SlotLevelUpTable, SlotLevelUpTableData>(TableIndex.SlotLevelUp, SlotRow(1), broken, SlotRow(3), SlotRow(4));
        fixture.Ready();
        var table = (SlotLevelUpTable)fixture.Tables.GetTable(TableIndex.SlotLevelUp)!;

        Assert.Equal(100 + 300, LevelUpCost.SlotLevelUp(table, fixture.Calculator, 0, 1, 3));
    }

    /// <summary>
    /// The table ends at level 20, so raising 3 by 40 aims at 43 and is refused. The first case
    /// adds up to 400.
    /// </summary>
    [Theory]
    [InlineData(8, 5, (8 + 9 + 11 + 12) * 10)] // 10 -> 11 free, ends at 13
    [InlineData(3, 2, (3 + 4) * 10)]
    [InlineData(3, 40, LevelUpCost.Refused)]
    public void Factory_raises_follow_the_same_free_step_rule(int level, int add, double expected)
    {
        var fixture = new FormulaFixture();
        var rows = Enumerable.Range(1, 20).Select(l => new FactoryLevelUpTableData { FactoryLevel = l, LevelUpMoneyCost = l * 10 }).ToArray();
        fixture.Table<FactoryLevelUpTable, FactoryLevelUpTableData>(TableIndex.FactoryLevelUp, rows);
        fixture.Ready();

        var table = (FactoryLevelUpTable)fixture.Tables.GetTable(TableIndex.FactoryLevelUp)!;
        Assert.Equal(expected, LevelUpCost.FactoryLevelUp(table, fixture.Calculator, level, add));
    }

    /// <summary>
    /// The first case pays steps 3 to 7, 25 x 7 = 175. In the second the target row 8 exists, yet
    /// the gap at level 6 refuses the whole raise instead of counting as free. In the third the
    /// current level has its row but level 4 does not.
    /// </summary>
    [Theory]
    [InlineData(3, 5, new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, (3 + 4 + 5 + 6 + 7) * 7)] // no free steps
    [InlineData(3, 5, new[] { 1, 2, 3, 4, 5, 7, 8 }, LevelUpCost.Refused)]         // level 6 missing on the way
    [InlineData(3, 1, new[] { 3 }, LevelUpCost.Refused)]                           // target row missing
    public void Supply_raises_need_every_row_on_the_way(int level, int add, int[] levels, double expected)
    {
        var fixture = new FormulaFixture();
        var rows = levels.Select(l => new SupplyMachineLevelUpTableData { SupplyMachineLevel = l, Line2LevelUpMoneyCost = l * 7 }).ToArray();
        fixture.Table<SupplyMachineLevelUpTable, SupplyMachineLevelUpTableData>(TableIndex.SupplyMachineLevelUp, rows);
        fixture.Ready();

        var table = (SupplyMachineLevelUpTable)fixture.Tables.GetTable(TableIndex.SupplyMachineLevelUp)!;
        Assert.Equal(expected, LevelUpCost.SupplyMachineLevelUp(table, fixture.Calculator, 2, level, add));
    }

    /// <summary>
    /// Opening a line is priced by its slot with LineOrder 0, so 5000 becomes 20000. Opening slot 1
    /// uses that slot's own row, so 800 becomes 3200.
    /// </summary>
    [Fact]
    public void Opening_prices_come_from_the_slot_rows_and_ignore_the_lab()
    {
        var fixture = new FormulaFixture();
        fixture.Table<SlotTable, SlotTableData>(TableIndex.Slot,
            new SlotTableData { SlotID = 0, ProductionLineID = 1, LineOrder = 0, UnlockMoneyCost = 5000, UnlockMoneyCostFactor = 0.5f },
            new SlotTableData { SlotID = 1, ProductionLineID = 1, LineOrder = 1, UnlockMoneyCost = 800, UnlockMoneyCostFactor = 0.5f });
        fixture.Player.SetIntData(IntUserInfoIndex.SellOffCount, 2);
        fixture.Ready();
        var table = (SlotTable)fixture.Tables.GetTable(TableIndex.Slot)!;

        // (2 x 0.5 + 1) squared = 4.
        Assert.Equal(20000, LevelUpCost.LineOpen(table, fixture.Calculator, 1));
        Assert.Equal(3200, LevelUpCost.SlotOpen(table, fixture.Calculator, 1, 1));
        Assert.Equal(LevelUpCost.Refused, LevelUpCost.LineOpen(table, fixture.Calculator, 2));
        Assert.Equal(LevelUpCost.Refused, LevelUpCost.SlotOpen(table, fixture.Calculator, 1, 4));
    }
}
