using Newtonsoft.Json;

namespace Hammerworks.Data.Player;

public partial class UserInfo
{
    /// <summary>
    /// Runs the document reader over a text and drops the result, so its code is compiled before the real load; safe
    /// on any thread (nothing shared is touched, nothing is logged, a bad text is ignored).
    /// </summary>
    public static void WarmUpReader(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text));
            Serializer.Deserialize<UserInfo>(reader);
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or ArgumentException or FormatException or OverflowException)
        {
            // The real load reports an unreadable save; here it only means less was compiled ahead.
        }
    }
}
