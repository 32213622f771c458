namespace Hammerworks.Data.Player;

/// <summary>A save store held in memory, for headless runs, benchmarks and tests.</summary>
public sealed class MemorySaveTextStore : ISaveTextStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> foreign = new(StringComparer.Ordinal);

    public string? GetString(string key) => values.TryGetValue(key, out string? value) ? value : null;

    public void SetString(string key, string value)
    {
        foreign.Remove(key);
        values[key] = value;
    }

    public string? GetForeignJson(string key) => foreign.TryGetValue(key, out string? json) ? json : null;

    /// <summary>Puts a value of another kind under a key, as a hand-edited preference file would hold it.</summary>
    public void SetForeignJson(string key, string json)
    {
        values.Remove(key);
        foreign[key] = json;
    }

    /// <summary>Removes a key, as the developer panel deletes the save to start over.</summary>
    public void DeleteKey(string key)
    {
        values.Remove(key);
        foreign.Remove(key);
    }
}
