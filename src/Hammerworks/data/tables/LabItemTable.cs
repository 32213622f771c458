namespace Hammerworks.Data.Tables;

/// <summary>Laboratory items; ids are 0, 1, 2, ...</summary>
public sealed class LabItemTable : TableBase<LabItemTableData>
{
    protected override int KeyOf(LabItemTableData row) => row.LabItemID;

    /// <summary>The first item at list place <paramref name="order"/>, or null.</summary>
    public LabItemTableData? GetDataByOrder(int order) => FindFirst(row => row.Order == order);

    /// <summary>The largest item id; 0 when there are no rows or all ids are 0 or less.</summary>
    public int GetMaxID()
    {
        var max = 0;
        var rows = Rows;
        if (rows != null)
            foreach (var row in rows)
                if (row != null && row.LabItemID > max)
                    max = row.LabItemID;
        return max;
    }
}
