using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production.Products;

/// <summary>
/// The product row of a group and order, looked up on the running line without walking the whole table: rows
/// of a group stand together in order, so the group's first row position leads straight to the step's row.
/// Any other layout falls back to the table's own search.
/// </summary>
public static class ProductRows
{
    public static ProductTableData? Find(ProductTable? table, int groupID, int order)
    {
        var rows = table?.Rows;
        if (table == null || rows == null)
        {
            return null;
        }

        var firsts = table.firstIndexes;
        if (groupID >= 0 && groupID < firsts.Count && order >= 0)
        {
            int at = firsts[groupID] + order;
            if (at < rows.Count && rows[at] is { } row && row.ProductGroupID == groupID && row.GroupOrder == order)
            {
                return row;
            }
        }

        return table.GetData(groupID, order);
    }
}
