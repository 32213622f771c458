/*
 * Stands in for the table files on disk, so a test can choose the JSON of some tables and make
 * others fail to load. With and Without are chained before the source is read, and ReadText then
 * answers from what they stored.
 */
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

/// <summary>Table files held in memory; any file not given is an empty table, or missing when asked.</summary>
internal sealed class MemoryTextSource : ITableTextSource
{
    private readonly Dictionary<string, string> files = new();
    private readonly HashSet<string> missing = new();

    public MemoryTextSource With(string asset, string json)
    {
        // Keys carry the asset folder because ReadText receives full asset paths; giving the same
        // asset again replaces its text.
        files[TableContainer.AssetFolder + asset] = json;
        return this;
    }

    public MemoryTextSource Without(string asset)
    {
        missing.Add(TableContainer.AssetFolder + asset);
        return this;
    }

    public int Reads { get; private set; }

    public string ReadText(string assetPath)
    {
        // Counted before the missing check, so a failed read counts too.
        Reads++;
        // Missing is checked first and wins over any text given for the same asset.
        if (missing.Contains(assetPath))
            throw new TableLoadException(assetPath, "file not found");
        return files.TryGetValue(assetPath, out var json) ? json : "[]";
    }
}
