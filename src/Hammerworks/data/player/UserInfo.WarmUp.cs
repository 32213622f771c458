using Newtonsoft.Json;

namespace Hammerworks.Data.Player;

public partial class UserInfo
{
    /// <summary>
    /// Reads a document (the stored save, or an empty one for a new game) and writes it back, dropping both results, so
    /// the reader's and the writer's code (and the property accessors they generate) is ready before the game's own
    /// load and first save; safe on any thread (nothing shared is touched, nothing is logged, a bad text is ignored).
    /// </summary>
    public static void WarmUpReader(string? text)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(string.IsNullOrEmpty(text) ? "{}" : text));
            var info = Serializer.Deserialize<UserInfo>(reader);
            if (info != null)
            {
                using var writer = new StringWriter(System.Globalization.CultureInfo.InvariantCulture);
                Serializer.Serialize(writer, info);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or ArgumentException or FormatException or OverflowException)
        {
            // The real load reports an unreadable save; here it only means less was compiled ahead.
        }
    }
}
