namespace Hammerworks.Data.Player;

/// <summary>A save store held in memory, for headless runs, benchmarks and tests.</summary>
public sealed class MemorySaveTextStore : ISaveTextStore
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public string? GetString(string key) => values.TryGetValue(key, out string? value) ? value : null;

    public void SetString(string key, string value) => values[key] = value;

    /// <summary>Removes a key, as the developer panel deletes the save to start over.</summary>
    public void DeleteKey(string key) => values.Remove(key);
}
