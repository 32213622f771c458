using System.Globalization;
using System.Text;
using Hammerworks.Data.Tables;
using Newtonsoft.Json;

namespace Hammerworks.Tools.DataGen;

/// <summary>Writes one table file per index: a JSON array with one row per line, so diffs stay readable.</summary>
internal sealed class TableWriter(string folder)
{
    private static readonly JsonSerializerSettings settings = new()
    {
        Formatting = Formatting.None,
        Culture = CultureInfo.InvariantCulture,
    };

    public int Count { get; private set; }

    /// <summary>Sprite, template and effect names the rows reference, as "Table.Column: name", each once.</summary>
    public List<string> AssetNames { get; } = new();

    private readonly HashSet<string> seenAssets = new(StringComparer.Ordinal);

    // Text columns that name no asset: text ids, store product ids and prices, the achievement kind, the config key.
    private static bool NamesAsset(string column) =>
        !column.EndsWith("TextID", StringComparison.Ordinal) && !column.EndsWith("PID", StringComparison.Ordinal)
        && column is not ("AOSPrice" or "AchievementType" or "ConfigType");

    public void Write<TRow>(TableIndex index, IReadOnlyList<TRow> rows)
    {
        Directory.CreateDirectory(folder);
        var sb = new StringBuilder("[\n");
        for (var i = 0; i < rows.Count; i++)
        {
            sb.Append("  ").Append(JsonConvert.SerializeObject(rows[i], settings));
            sb.Append(i + 1 < rows.Count ? ",\n" : "\n");
        }
        sb.Append("]\n");
        File.WriteAllText(Path.Combine(folder, index + ".json"), sb.ToString());
        Count++;

        foreach (var p in typeof(TRow).GetProperties().Where(p => p.PropertyType == typeof(string) && NamesAsset(p.Name)))
        {
            foreach (var row in rows)
            {
                if (p.GetValue(row) is string { Length: > 0 } name && seenAssets.Add(index + "." + p.Name + ": " + name))
                    AssetNames.Add(index + "." + p.Name + ": " + name);
            }
        }
    }
}
