namespace Hammerworks.Data.Tables;

/// <summary>
/// Shared body of every table: the rows in file order and the linear first-match lookup.
/// Lookups scan on demand (no index is built), so they are cheap only because the tables are small.
/// </summary>
public abstract class TableBase<TRow> : ITable<int> where TRow : class, ITableData
{
    private List<TRow?>? datas = new();

    /// <summary>The rows in file order (null elements included); null when no list was loaded.</summary>
    public IReadOnlyList<TRow?>? Rows => datas;

    /// <summary>Lookups by key end at the first null row instead of skipping it.</summary>
    protected virtual bool StopAtNullRow => false;

    protected abstract int KeyOf(TRow row);

    /// <summary>Replaces the rows; the loader calls this before <see cref="LoadingPostProcess"/>.</summary>
    public void SetDatas(List<TRow?>? rows) => datas = rows;

    /// <summary>The first row whose key column equals <paramref name="key"/>, or null.</summary>
    public TRow? GetData(int key)
    {
        var rows = datas;
        if (rows == null)
            return null;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row == null)
            {
                if (StopAtNullRow)
                    return null;
                continue;
            }
            if (KeyOf(row) == key)
                return row;
        }
        return null;
    }

    ITableData? ITable<int>.GetData(int key) => GetData(key);

    /// <summary>The number of rows, null rows included.</summary>
    public int GetMax() => datas?.Count ?? 0;

    public virtual void LoadingPostProcess()
    {
    }

    public virtual void DebugPrint()
    {
        TableLog.Write(GetType().Name + ": " + GetMax() + " rows");
        if (datas == null)
            return;
        foreach (var row in datas)
            row?.DebugPrint();
    }

    /// <summary>
    /// The first non-null row in file order that matches, or null. The value to match travels as
    /// <paramref name="state"/>, so a static predicate serves and per-frame lookups allocate nothing.
    /// </summary>
    protected TRow? FindFirst<TState>(TState state, Func<TRow, TState, bool> match)
    {
        var rows = datas;
        if (rows == null)
            return null;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (row != null && match(row, state))
                return row;
        }
        return null;
    }

    protected void ForEachRow(Action<TRow> action)
    {
        if (datas == null)
            return;
        foreach (var row in datas)
        {
            if (row != null)
                action(row);
        }
    }

    /// <summary>Sorts the rows in place, keeping equal rows in file order; null rows go last.</summary>
    protected void SortRowsStable(Comparison<TRow> comparison)
    {
        if (datas == null || datas.Count < 2)
            return;
        var sorted = datas
            .Select((row, index) => (row, index))
            .OrderBy(x => x.row == null ? 1 : 0)
            .ThenBy(x => x.row, Comparer<TRow?>.Create((a, b) => a == null || b == null ? 0 : comparison(a, b)))
            .ThenBy(x => x.index)
            .Select(x => x.row)
            .ToList();
        datas = sorted;
    }
}
