namespace Hammerworks.Data.Tables;

/// <summary>Machines; MachineID equals the row position.</summary>
public sealed class MachineTable : TableBase<MachineTableData>
{
    protected override int KeyOf(MachineTableData row) => row.MachineID;

    /// <summary>The row at <paramref name="index"/>, or null outside the rows.</summary>
    public MachineTableData? GetDataByIndex(int index)
    {
        var rows = Rows;
        return rows == null || index < 0 || index >= rows.Count ? null : rows[index];
    }

    /// <summary>The first machine at catalogue place <paramref name="order"/>, or null.</summary>
    public MachineTableData? GetByOrder(int order) => FindFirst(order, static (row, o) => row.Order == o);

    /// <summary>A new list of every machine id in file order; null when there are no rows loaded.</summary>
    public List<int>? GetAllIDs()
    {
        var rows = Rows;
        if (rows == null)
            return null;
        var ids = new List<int>(rows.Count);
        foreach (var row in rows)
        {
            if (row != null)
                ids.Add(row.MachineID);
        }

        return ids;
    }
}
