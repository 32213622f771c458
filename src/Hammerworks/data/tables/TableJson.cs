using Newtonsoft.Json;

namespace Hammerworks.Data.Tables;

/// <summary>Parses a table file: one JSON array of rows keyed by column names.</summary>
public static class TableJson
{
    private static readonly JsonSerializerSettings settings = new()
    {
        // An explicit null in a column leaves it at its zero value, like an absent key.
        NullValueHandling = NullValueHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        Culture = System.Globalization.CultureInfo.InvariantCulture,
        FloatParseHandling = FloatParseHandling.Double,
    };

    /// <summary>The rows of <paramref name="json"/> (null elements kept as null rows).</summary>
    public static List<TRow?> ParseRows<TRow>(string assetPath, string json) where TRow : class
    {
        List<TRow?>? rows;
        try
        {
            rows = JsonConvert.DeserializeObject<List<TRow?>>(json, settings);
        }
        catch (JsonException e)
        {
            throw new TableLoadException(assetPath, FirstLine(e.Message), e);
        }
        return rows ?? throw new TableLoadException(assetPath, "expected a JSON array of rows, found nothing");
    }

    private static string FirstLine(string message)
    {
        var end = message.IndexOfAny(['\r', '\n']);
        return end < 0 ? message : message[..end];
    }
}
