/*
 * Checks how the level-up tables derive milestones from their rows, and how costs, powers and
 * speeds are then read by level, line, grade or product group. Each test builds a small table
 * through Fixture.Table and compares its checkpoints or lookup results with values worked out by
 * hand. In the slot and supply tables a rise against the previous row makes a milestone, steps of
 * 25 levels follow the last rise, and the last level closes the list.
 */
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

public class LevelUpTableTests
{
    // 100 slot rows, row p holding level p + 1; the power step rises at levels 10 and 30.
    private static SlotLevelUpTable HundredSlotLevels() =>
        Fixture.Table<SlotLevelUpTable, SlotLevelUpTableData>(Enumerable.Range(1, 100)
            .Select(level => new SlotLevelUpTableData
            {
                SlotLevel = level,
                Line2LevelUpMoneyCost = level * 10,
                Line2LevelUpMoneyCostFactor = 0.5,
                MachinePowerUpriseValue = level >= 30 ? 0.75f : level >= 10 ? 0.25f : 0f,
            }).ToArray());

    [Fact]
    public void Slot_check_points_are_the_rises_then_spacing_then_the_last_level()
    {
        var table = HundredSlotLevels();

        // Power goes from 0 to 0.25 at level 10 and on to 0.75 at level 30, so the rates are the
        // differences 0.25 and 0.5. Steps of 25 then give 55 and 80; 105 would lie past the table,
        // so level 100 ends the list. Milestones that come from no rise carry -1.
        Assert.Equal([10, 30, 55, 80, 100], table.checkpoints.Select(cp => cp.Level));
        Assert.Equal([0.25, 0.5, -1, -1, -1], table.checkpoints.Select(cp => cp.BonusRate));
    }

    /// <summary>
    /// The next milestone lies strictly above the level, so level 10 already looks ahead to 30. The
    /// one before is the entry preceding that next one; at levels 0 and 9 nothing precedes it, and
    /// both lookups give the first milestone, 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 10)]
    [InlineData(9, 10, 10)]
    [InlineData(10, 30, 10)]
    [InlineData(30, 55, 30)]
    [InlineData(99, 100, 80)]
    public void Next_and_previous_milestones(int level, int next, int before)
    {
        var table = HundredSlotLevels();

        Assert.Equal(next, table.GetCheckPoint(level)!.Level);
        Assert.Equal(before, table.GetBeforeCheckPoint(level)!.Level);
    }

    [Fact]
    public void No_milestone_at_or_past_the_last()
    {
        var table = HundredSlotLevels();

        // Level 100 is itself the last milestone, so nothing lies above it. The lookup for the one
        // before gives null as well, although 80 precedes it, so a caller at the top level must
        // handle null from both.
        Assert.Null(table.GetCheckPoint(100));
        Assert.Null(table.GetBeforeCheckPoint(100));
    }

    [Fact]
    public void A_table_without_rises_or_with_one_row_has_no_milestones()
    {
        var flat = Fixture.Table<SupplyMachineLevelUpTable, SupplyMachineLevelUpTableData>(
            new() { SupplyMachineLevel = 1, MaxSupplyCount = 5 }, new() { SupplyMachineLevel = 2, MaxSupplyCount = 5 });
        var single = Fixture.Table<FactoryLevelUpTable, FactoryLevelUpTableData>(
            new FactoryLevelUpTableData { FactoryLevel = 1, MaxOpenProductGroupID = 3, MoneyBonusUpriseCheckPoint = 1 });

        // Equal supply counts make no rise, and without a rise neither the spacing nor the last
        // level is added. The single factory row has its flag set but no previous row to rise
        // from.
        Assert.Empty(flat.checkpoints);
        Assert.Null(flat.GetCheckPoint(0));
        Assert.Null(flat.GetBeforeCheckPoint(0));
        Assert.Empty(single.checkpoints);
    }

    [Fact]
    public void Factory_milestones_need_the_group_rise_and_the_flag_but_every_rise_records_the_opening_level()
    {
        var table = Fixture.Table<FactoryLevelUpTable, FactoryLevelUpTableData>(
            new FactoryLevelUpTableData { FactoryLevel = 1, MaxOpenProductGroupID = 0, MoneyBonus = 0 },
            new FactoryLevelUpTableData { FactoryLevel = 2, MaxOpenProductGroupID = 1, MoneyBonus = 0.5 },
            new FactoryLevelUpTableData { FactoryLevel = 3, MaxOpenProductGroupID = 1, MoneyBonus = 0.6 },
            new FactoryLevelUpTableData { FactoryLevel = 4, MaxOpenProductGroupID = 2, MoneyBonus = 1.5, MoneyBonusUpriseCheckPoint = 1 },
            new FactoryLevelUpTableData { FactoryLevel = 5, MaxOpenProductGroupID = 2, MoneyBonus = 1.5 });

        // Level 2 opens group 1 without the flag and level 3 raises only the bonus, so neither is
        // a milestone. Level 4 has both the group rise and the flag, and its rate is 1.5 - 0.6 =
        // 0.9, rounded below because the subtraction of doubles is not exact.
        var cp = Assert.Single(table.checkpoints, c => c.BonusRate > 0);
        Assert.Equal((4, 0.9, 2), (cp.Level, Math.Round(cp.BonusRate, 6), cp.OpenProductGroupID));
        Assert.Equal((5, -1.0, -1), (table.checkpoints[^1].Level, table.checkpoints[^1].BonusRate, table.checkpoints[^1].OpenProductGroupID));
        Assert.Equal(2, table.GetLevelToOpenProductGroupID(1));
        Assert.Equal(4, table.GetLevelToOpenProductGroupID(2));
        // Row 0 only ever serves as the previous row.
        Assert.Equal(-1, table.GetLevelToOpenProductGroupID(0));
    }

    [Fact]
    public void Levels_below_zero_load_without_spacing_before_the_first_row()
    {
        // Rows -40..9 rise at level -30, taken as a row position: spacing at positions -5 (skipped), 20 and 45.
        var table = Fixture.Table<SupplyMachineLevelUpTable, SupplyMachineLevelUpTableData>(Enumerable.Range(-40, 50)
            .Select(level => new SupplyMachineLevelUpTableData { SupplyMachineLevel = level, MaxSupplyCount = level >= -30 ? 6 : 5 })
            .ToArray());

        // Counting rows from one, the 20th holds -40 + 19 = -21 and the 45th holds 4. The last
        // row, level 9, closes the list.
        Assert.Equal([-30, -21, 4, 9], table.checkpoints.Select(cp => cp.Level));
    }

    [Fact]
    public void A_null_row_ends_the_construction_keeping_what_was_made()
    {
        var table = Fixture.Table<SupplyMachineLevelUpTable, SupplyMachineLevelUpTableData>(
            new() { SupplyMachineLevel = 1, MaxSupplyCount = 5 },
            new() { SupplyMachineLevel = 2, MaxSupplyCount = 7 },
            null,
            new() { SupplyMachineLevel = 4, MaxSupplyCount = 9 });

        // The rise from 5 to 7 at level 2 is kept with a bonus of 2. The null row stops the work
        // before the rise at level 4, the spacing and the closing last level.
        var only = Assert.Single(table.checkpoints);
        Assert.Equal((2, 2), (only.Level, only.BonusSupply));
    }

    [Theory]
    [InlineData(5, 2, 50)]
    [InlineData(5, 4, double.MaxValue)]
    [InlineData(5, -1, double.MaxValue)]
    [InlineData(101, 2, double.MaxValue)]
    public void Slot_cost_of_a_missing_level_or_line_is_the_largest_double(int level, int line, double expected)
    {
        var table = HundredSlotLevels();

        Assert.Equal(expected, table.GetDataCost(level, line));
        Assert.Equal(expected == double.MaxValue ? double.MaxValue : 0.5, table.GetDataCostFactor(level, line));
    }

    [Fact]
    public void Slot_power_by_grade_and_supply_columns_by_line_and_group()
    {
        var slot = new SlotLevelUpTableData { MachinePowerGeneral = 1, MachinePowerSuper = 3, MachinePowerSuperLegend = 5 };
        var supply = new SupplyMachineLevelUpTableData
        {
            Line3LevelUpMoneyCost = 40,
            Line3LevelUpMoneyCostFactor = 0.4f,
            ProductGroupID14SupplySpeed = 1.5f,
        };

        // Grades 1 and 3 give 0 because their columns are left unset here, while 5 and -1 give 0
        // because no such grade exists; the result alone does not tell the two apart.
        Assert.Equal([1.0, 0, 3, 0, 5, 0, 0], new[] { 0, 1, 2, 3, 4, 5, -1 }.Select(slot.GetMachinePower));
        Assert.Equal(40, supply.GetMoneyCostForLine(3));
        Assert.Equal(double.MaxValue, supply.GetMoneyCostForLine(4));
        Assert.Equal(0.4f, supply.GetMoneyCostFactorForLine(3));
        Assert.Equal(float.MaxValue, supply.GetMoneyCostFactorForLine(-1));
        Assert.Equal(1.5f, supply.GetProductSpeed(14));
        Assert.Equal(float.MaxValue, supply.GetProductSpeed(15));
    }
}
