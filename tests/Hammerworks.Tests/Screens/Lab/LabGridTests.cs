/*
 * Checks how LabGrid places lab items in rows of four by their Order, by writing the whole grid as
 * text with -1 for an empty place.
 */
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Lab;

namespace Hammerworks.Tests.Screens.Lab;

public class LabGridTests
{
    private static LabItemTable Table(params int[] orders)
    {
        var table = new LabItemTable();
        // IDs follow the place in the list and not the order, so the text shows which item went
        // where.
        table.SetDatas(orders.Select((order, i) => (LabItemTableData?)new LabItemTableData { LabItemID = 100 + i, Order = order }).ToList());
        return table;
    }

    private static string Layout(LabItemTable table)
    {
        // One array serves all rows, so FillRow must overwrite each place or IDs of the row before
        // would remain.
        var ids = new int[LabGrid.Columns];
        var rows = new List<string>();
        for (int row = 0; row < LabGrid.RowCount(table); row++)
        {
            LabGrid.FillRow(table, row, ids);
            rows.Add(string.Join(" ", ids));
        }

        return string.Join(" | ", rows);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 }, "100 101 102 103 | 104 105 106 107 | 108 109 -1 -1")]
    [InlineData(new[] { 3, 2, 1, 0 }, "103 102 101 100")]
    // A gap in the orders leaves an empty place and the item after it still has a row.
    [InlineData(new[] { 0, 1, 2, 9 }, "100 101 102 -1 | -1 -1 -1 -1 | -1 103 -1 -1")]
    [InlineData(new int[0], "")]
    public void Items_stand_by_their_order_four_to_a_row(int[] orders, string expected)
    {
        Assert.Equal(expected, Layout(Table(orders)));
    }
}
