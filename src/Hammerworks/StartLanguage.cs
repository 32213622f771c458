using System.Text.Json;
using Hammerworks.Core.App;
using Hammerworks.Data.Tables;

namespace Hammerworks;

/// <summary>
/// The language the first frames speak, before the title and the game choose theirs: the player's saved choice,
/// else the device's (English for any other), which is what the title then shows. The text holder's own starting
/// language is not one the player chose, so no frame is drawn in it.
/// </summary>
public static class StartLanguage
{
    private const string IntDatasKey = "intDatas";
    private const string LanguageKey = "Language";

    public static Language For(string? saveText, string? systemLanguage) =>
        AppMain.LanguageOf(Saved(saveText) ?? 0, systemLanguage);

    /// <summary>The option code saved in the document, or null when there is none (no save, no choice, or a damaged text).</summary>
    public static int? Saved(string? saveText)
    {
        if (string.IsNullOrEmpty(saveText))
        {
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(saveText);
            if (doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty(IntDatasKey, out var ints) && ints.ValueKind == JsonValueKind.Object
                && ints.TryGetProperty(LanguageKey, out var code) && code.ValueKind == JsonValueKind.Number
                && code.TryGetInt32(out int value) && value != 0)
            {
                return value;
            }
        }
        catch (JsonException)
        {
        }

        return null;
    }
}
