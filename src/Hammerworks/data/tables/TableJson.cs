namespace Hammerworks.Data.Tables;

/// <summary>Parses a table file: one JSON array of rows keyed by column names.</summary>
public static class TableJson
{
    /// <summary>
    /// The rows of <paramref name="json"/>, null elements kept as null rows; every column must be in every row
    /// (except those marked <see cref="OptionalColumnAttribute"/>), unknown keys are ignored. Throws
    /// <see cref="TableLoadException"/> naming the file and the problem (for a missing column, the row and the column).
    /// </summary>
    public static List<TRow?> ParseRows<TRow>(string assetPath, string json) where TRow : class, new() =>
        RowReader<TRow>.Read(assetPath, json);
}
