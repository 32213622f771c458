namespace Hammerworks.Data.Tables;

/// <summary>Parses a table file: one JSON array of rows keyed by column names.</summary>
public static class TableJson
{
    /// <summary>
    /// The rows of <paramref name="json"/>, null elements kept as null rows; absent keys leave their column at zero,
    /// unknown keys are ignored. Throws <see cref="TableLoadException"/> naming the file and the problem.
    /// </summary>
    public static List<TRow?> ParseRows<TRow>(string assetPath, string json) where TRow : class, new() =>
        RowReader<TRow>.Read(assetPath, json);
}
