namespace Hammerworks.Data.Tables;

/// <summary>Laboratory items; ids are 0, 1, 2, ...</summary>
public sealed class LabItemTable : TableBase<LabItemTableData>
{
    protected override int KeyOf(LabItemTableData row) => row.LabItemID;

    /// <summary>The first item at list place <paramref name="order"/>, or null.</summary>
    public LabItemTableData? GetDataByOrder(int order) => FindFirst(order, static (row, o) => row.Order == o);

    /// <summary>The largest item id; 0 when there are no rows or all ids are 0 or less.</summary>
    public int GetMaxID()
    {
        var max = 0;
        var rows = Rows;
        if (rows != null)
        {
            for (var i = 0; i < rows.Count; i++)
            {
                if (rows[i] is { } row && row.LabItemID > max)
                    max = row.LabItemID;
            }
        }

        return max;
    }
}
