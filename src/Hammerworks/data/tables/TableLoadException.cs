namespace Hammerworks.Data.Tables;

/// <summary>
/// A table or language file that is missing or cannot be read as rows. The game cannot run on part of its
/// data, so start-up stops with this one line instead of going on with an empty table.
/// </summary>
public sealed class TableLoadException(string assetPath, string problem, Exception? inner = null)
    : Exception(assetPath + ".json: " + problem, inner)
{
    /// <summary>The asset that failed, like "Tables/Machine".</summary>
    public string AssetPath { get; } = assetPath;

    public string Problem { get; } = problem;
}
