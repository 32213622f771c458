namespace Hammerworks.Data.Tables;

/// <summary>The milestone construction and lookups shared by the three level-up tables.</summary>
internal static class CheckPoints
{
    /// <summary>
    /// After the rises, adds milestones every <paramref name="spacing"/> rows past the last rise, then one at the last row's level.
    /// The last rise's level is used as a row position here, which lines up when row p holds level p + 1.
    /// </summary>
    public static void AddSpacing<TPoint, TRow>(List<TPoint> points, IReadOnlyList<TRow?> rows, int spacing,
        Func<TPoint, int> levelOf, Func<TRow, int> rowLevel, Func<int, TPoint> make) where TRow : class
    {
        var n = rows.Count;
        var last = levelOf(points[^1]);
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
            points.Add(make(rowLevel(row) - 1));
        }
        var lastRow = rows[n - 1];
        if (lastRow != null && levelOf(points[^1]) != rowLevel(lastRow))
            points.Add(make(rowLevel(lastRow)));
    }

    /// <summary>The first milestone above <paramref name="level"/>, or null.</summary>
    public static TPoint? Next<TPoint>(List<TPoint> points, int level, Func<TPoint, int> levelOf) where TPoint : class
    {
        for (var i = 0; i < points.Count; i++)
            if (levelOf(points[i]) > level)
                return points[i];
        return null;
    }

    /// <summary>
    /// The milestone before the first one above <paramref name="level"/>; for a level below the first milestone, the first itself.
    /// </summary>
    public static TPoint? Before<TPoint>(List<TPoint> points, int level, Func<TPoint, int> levelOf) where TPoint : class
    {
        for (var k = 1; k < points.Count; k++)
            if (levelOf(points[k]) > level)
                return points[k - 1];
        return null;
    }
}
