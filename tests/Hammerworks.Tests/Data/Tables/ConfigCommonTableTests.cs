/*
 * Checks how config values are found by enum key and what happens when rows and enum disagree.
 * Loading compares each row's ConfigType text with the enum member at the row's position; a row
 * that fails gets a warning and does not serve the key it names. Lookups by enum key answer 0 when
 * nothing matches, whereas the lookup by int goes by ConfigID and answers null.
 */
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

public class ConfigCommonTableTests
{
    /// <summary>
    /// The key is stored as the enum member's name, so the row's place in the list decides whether
    /// it matches.
    /// </summary>
    private static ConfigCommonTableData Row(int id, ConfigTypeID name, double value) =>
        new() { ConfigID = id, ConfigType = name.ToString(), ConfigParam1 = value };

    private static ConfigCommonTable Table(params ConfigCommonTableData?[] rows) =>
        Fixture.Table<ConfigCommonTable, ConfigCommonTableData>(rows);

    [Fact]
    public void Keys_past_the_rows_read_zero()
    {
        var table = Table(
            Row(0, ConfigTypeID.MIN_ADD_DELAY_DURATION, 3),
            Row(1, ConfigTypeID.RESELECT_CURRENT_QUEST_AFTER_ADD, 4));

        Assert.Equal(3, table.GetData(ConfigTypeID.MIN_ADD_DELAY_DURATION));
        Assert.Equal(4, table.GetData(ConfigTypeID.RESELECT_CURRENT_QUEST_AFTER_ADD));
        // With two rows, positions 0 and 1 are covered; this key belongs to position 2 and so
        // reads 0.
        Assert.Equal(0, table.GetData(ConfigTypeID.ACTIVATE_SUPER_HAMMER_AFTER_ADD));
        Assert.Equal(0, table.GetData(ConfigTypeID.Max));
    }

    [Fact]
    public void Two_swapped_rows_both_warn_and_both_read_zero()
    {
        // The capture must be open before the table is built, because the warnings are written
        // during loading, and Fixture opens its own capture when none is active.
        using var log = TableLog.Capture();
        var table = Table(
            Row(0, ConfigTypeID.MIN_ADD_DELAY_DURATION, 3),
            Row(1, ConfigTypeID.ACTIVATE_SUPER_HAMMER_AFTER_ADD, 5),
            Row(2, ConfigTypeID.RESELECT_CURRENT_QUEST_AFTER_ADD, 4));

        Assert.Equal(0, table.GetData(ConfigTypeID.RESELECT_CURRENT_QUEST_AFTER_ADD));
        Assert.Equal(0, table.GetData(ConfigTypeID.ACTIVATE_SUPER_HAMMER_AFTER_ADD));
        Assert.Equal(3, table.GetData(ConfigTypeID.MIN_ADD_DELAY_DURATION));
        // There is one warning per misplaced row, in row order. Row 0 is in place and adds none.
        Assert.Equal(
        [
            "!!!!!!!! ENUM NOT MATCH IN CONFIG: RESELECT_CURRENT_QUEST_AFTER_ADD , ACTIVATE_SUPER_HAMMER_AFTER_ADD and RESELECT_CURRENT_QUEST_AFTER_ADD",
            "!!!!!!!! ENUM NOT MATCH IN CONFIG: ACTIVATE_SUPER_HAMMER_AFTER_ADD , RESELECT_CURRENT_QUEST_AFTER_ADD and ACTIVATE_SUPER_HAMMER_AFTER_ADD",
        ], log.Lines);
    }

    [Fact]
    public void Key_zero_still_reads_row_zero_when_another_row_failed_the_check()
    {
        // A failed row keeps the zero key, so the scan finds a carrier of key 0 and answers from row 0.
        var table = Table(
            Row(0, ConfigTypeID.RESELECT_CURRENT_QUEST_AFTER_ADD, 7),
            Row(1, ConfigTypeID.RESELECT_CURRENT_QUEST_AFTER_ADD, 4));

        Assert.Equal(7, table.GetData(ConfigTypeID.MIN_ADD_DELAY_DURATION));
        // Row 0 also names this key but stands in the wrong place, so the answer is 4 from row 1,
        // not 7.
        Assert.Equal(4, table.GetData(ConfigTypeID.RESELECT_CURRENT_QUEST_AFTER_ADD));
    }

    [Fact]
    public void A_row_with_another_ConfigID_still_serves_its_key_and_only_the_int_lookup_uses_the_id()
    {
        var table = Table(
            Row(0, ConfigTypeID.MIN_ADD_DELAY_DURATION, 3),
            Row(41, ConfigTypeID.RESELECT_CURRENT_QUEST_AFTER_ADD, 4));

        Assert.Equal(4, table.GetData(ConfigTypeID.RESELECT_CURRENT_QUEST_AFTER_ADD));
        Assert.Equal(4, table.GetData(41)!.ConfigParam1);
        // The row at position 1 carries ConfigID 41, so asking for id 1 finds nothing.
        Assert.Null(table.GetData(1));
    }

    [Fact]
    public void An_empty_table_logs_its_error_and_reads_zero()
    {
        using var log = TableLog.Capture();
        var table = Table();

        Assert.Equal(0, table.GetData(ConfigTypeID.MIN_ADD_DELAY_DURATION));
        // The lines are compared after the read, so the failed lookup must not log a second error.
        Assert.Equal(["ERR : Common Config"], log.Lines);
    }

    [Fact]
    public void A_null_row_reads_zero_and_does_not_stop_the_others()
    {
        // The null keeps its place in the list. Were it dropped, the last row would move to
        // position 1, fail the name check and read 0 instead of 5.
        var table = Table(
            Row(0, ConfigTypeID.MIN_ADD_DELAY_DURATION, 3),
            null,
            Row(2, ConfigTypeID.ACTIVATE_SUPER_HAMMER_AFTER_ADD, 5));

        Assert.Equal(0, table.GetData(ConfigTypeID.RESELECT_CURRENT_QUEST_AFTER_ADD));
        Assert.Equal(5, table.GetData(ConfigTypeID.ACTIVATE_SUPER_HAMMER_AFTER_ADD));
    }
}
