namespace Hammerworks.Data.Player;

/// <summary>The string store the save lives in: the device preference store in the game, memory in tests.</summary>
public interface ISaveTextStore
{
    /// <summary>The text under <paramref name="key"/>; null when there is none or the value is not a text.</summary>
    string? GetString(string key);

    void SetString(string key, string value);

    /// <summary>
    /// The JSON of a value under <paramref name="key"/> that is not a text (an object, number, true, null, ...),
    /// which the game never writes; null when the key holds a text or nothing.
    /// </summary>
    string? GetForeignJson(string key) => null;
}
