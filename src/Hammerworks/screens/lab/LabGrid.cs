using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;

namespace Hammerworks.Screens.Lab;

/// <summary>
/// Where each lab item stands in the laboratory's list: by its display order, four places a row, left to right and
/// row by row; a gap in the orders leaves an empty place (-1). There are as many rows as the items need and as the
/// highest order needs, so no item falls off the end when the orders leave a gap.
/// </summary>
public static class LabGrid
{
    public const int Columns = GlobalConstants.LabItemMaxView;

    public static int RowCount(LabItemTable? table)
    {
        var rows = table?.Rows;
        if (rows == null)
        {
            return 0;
        }

        int highest = -1;
        for (int i = 0; i < rows.Count; i++)
        {
            if (rows[i] is { } row && row.Order > highest)
            {
                highest = row.Order;
            }
        }

        int byCount = (rows.Count + Columns - 1) / Columns;
        int byOrder = highest < 0 ? 0 : (highest / Columns) + 1;
        return Math.Max(byCount, byOrder);
    }

    /// <summary>The item ids of row <paramref name="row"/> into <paramref name="ids"/> (four places).</summary>
    public static void FillRow(LabItemTable table, int row, int[] ids)
    {
        for (int k = 0; k < ids.Length; k++)
        {
            ids[k] = table.GetDataByOrder((row * Columns) + k)?.LabItemID ?? -1;
        }
    }
}
