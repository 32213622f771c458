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
    }
}
