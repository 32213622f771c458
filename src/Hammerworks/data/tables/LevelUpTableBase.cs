namespace Hammerworks.Data.Tables;

/// <summary>
/// A table of levels, one row a level, with milestones built at load: one where a column rises from one row to the
/// next, then spacing milestones past the last rise, then one at the last level.
/// </summary>
public abstract class LevelUpTableBase<TRow, TPoint> : TableBase<TRow> where TRow : class, ITableData where TPoint : class
{
    /// <summary>Milestones in level order, built at load.</summary>
    public List<TPoint> checkpoints { get; } = new();

    /// <summary>How many rows apart the spacing milestones stand.</summary>
    protected abstract int CheckPointSpacing { get; }

    protected abstract int LevelOf(TPoint point);

    /// <summary>Reads one step between consecutive rows, adding its milestone to <see cref="checkpoints"/> when it makes one.</summary>
    protected abstract void ReadStep(TRow prev, TRow row);

    /// <summary>A milestone that grants nothing, for the spacing and final ones.</summary>
    protected abstract TPoint EmptyCheckPoint(int level);

    public override void LoadingPostProcess()
    {
        checkpoints.Clear();
        var rows = Rows;
        if (rows == null || rows.Count == 0)
            return;
        for (var i = 1; i < rows.Count; i++)
        {
            var row = rows[i];
            var prev = rows[i - 1];
            if (row == null || prev == null)
                return;
            ReadStep(prev, row);
        }
        if (checkpoints.Count == 0)
            return;
        AddSpacing(rows);
    }

    /// <summary>
    /// After the rises, adds milestones every spacing rows past the last rise, then one at the last row's level.
    /// The last rise's level is used as a row position here, which lines up when row p holds level p + 1.
    /// </summary>
    private void AddSpacing(IReadOnlyList<TRow?> rows)
    {
        var spacing = CheckPointSpacing;
        var n = rows.Count;
        var last = LevelOf(checkpoints[^1]);
        var steps = (n - last) / spacing;
        for (var k = 1; k <= steps; k++)
        {
            var p = last + k * spacing;
            if (p >= n)
                break;
            // A file whose levels start below 0 puts the first spacing positions before row 0.
            if (p < 0)
                continue;
            // Rows are null-free up to here: the rise pass ended at the first null row otherwise.
            var row = rows[p];
            if (row == null)
                break;
            checkpoints.Add(EmptyCheckPoint(KeyOf(row) - 1));
        }
        var lastRow = rows[n - 1];
        if (lastRow != null && LevelOf(checkpoints[^1]) != KeyOf(lastRow))
            checkpoints.Add(EmptyCheckPoint(KeyOf(lastRow)));
    }

    /// <summary>The first milestone above <paramref name="level"/>, or null.</summary>
    public TPoint? GetCheckPoint(int level)
    {
        for (var i = 0; i < checkpoints.Count; i++)
        {
            if (LevelOf(checkpoints[i]) > level)
                return checkpoints[i];
        }

        return null;
    }

    /// <summary>
    /// The milestone before the first one above <paramref name="level"/>; for a level below the first milestone, the first itself.
    /// </summary>
    public TPoint? GetBeforeCheckPoint(int level)
    {
        for (var k = 1; k < checkpoints.Count; k++)
        {
            if (LevelOf(checkpoints[k]) > level)
                return checkpoints[k - 1];
        }

        return null;
    }
}
