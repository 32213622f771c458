namespace Hammerworks.Data.Tables;

/// <summary>
/// Hireable managers, sorted by MinRebirthCount from 0 without gaps, ManagerID equal to the row position.
/// </summary>
public sealed class ManagerTable : TableBase<ManagerTableData>
{
    /// <summary>Sell-off count to the total draw weight of every manager drawable at that count, built at load.</summary>
    public Dictionary<int, int> accumWeight { get; } = new();

    protected override int KeyOf(ManagerTableData row) => row.ManagerID;

    public override void LoadingPostProcess()
    {
        accumWeight.Clear();
        var rows = Rows;
        if (rows == null)
            return;
        foreach (var row in rows)
        {
            if (row == null)
                continue;
            var c = row.MinRebirthCount;
            if (!accumWeight.ContainsKey(c))
            {
                // A gap in the counts leaves no total below to start from; the count then starts from zero
                // instead of failing the load.
                accumWeight[c] = c >= 1 && accumWeight.TryGetValue(c - 1, out var below) ? below : 0;
            }
            accumWeight[c] += row.SelectionWeight;
        }
    }

    /// <summary>Total draw weight at <paramref name="rebirthCount"/>; -1 when the count has no entry.</summary>
    public int GetMaxWeight(int rebirthCount) => accumWeight.TryGetValue(rebirthCount, out var total) ? total : -1;

    /// <summary>
    /// The row drawn for a number from 1 to <see cref="GetMaxWeight"/> of the count, or null.
    /// The stats of the new manager are rolled by the caller that makes its state record.
    /// </summary>
    public ManagerTableData? GetGachaPickRow(int rebirthCount, int pickedRandomNumber)
    {
        var rows = Rows;
        if (rebirthCount < 0 || rows == null || rows.Count == 0)
            return null;
        var total = 0;
        foreach (var row in rows)
        {
            if (row == null)
                continue;
            if (row.MinRebirthCount > rebirthCount)
                return null;
            total += row.SelectionWeight;
            if (total >= pickedRandomNumber)
            {
                if (row.ManagerID < 0)
                    return null;
                // Stats come from the row at position ManagerID, which is the drawn row by the file's invariant.
                return row.ManagerID < rows.Count ? rows[row.ManagerID] : null;
            }
        }
        return null;
    }
}
