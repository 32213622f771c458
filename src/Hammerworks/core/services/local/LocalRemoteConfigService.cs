/*
 * Answers configuration lookups from three string maps: the registered defaults, a fetched set
 * waiting for activation, and the active set. FetchAsync parses the file into the waiting set,
 * ActivateAsync puts that set into use, and GetValue tries the active set before the defaults. A
 * fetched value therefore shows only after activation. The work runs on the calling thread, and
 * the tasks are returned already completed.
 */
using System.Globalization;
using Hammerworks.Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Core.Services.Local;

/// <summary>
/// Remote configuration served from an optional JSON object file in the data folder, which stands in
/// for the network: without the file every fetch fails and the registered defaults answer.
/// </summary>
public sealed class LocalRemoteConfigService : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    private readonly string filePath;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    /// <summary>
    /// Null while nothing waits for activation.
    /// </summary>
    private Dictionary<string, string>? fetched;
    private Dictionary<string, string> active = new(StringComparer.Ordinal);

    public LocalRemoteConfigService(string filePath)
    {
        this.filePath = filePath;
    }

    public RemoteConfigFetchStatus LastFetchStatus { get; private set; } = RemoteConfigFetchStatus.Pending;

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        defaults.Clear();
        // Stored as culture-independent text, so a default of 1.5 reads "1.5" on any system; a
        // null value becomes an empty string.
        foreach (var pair in values)
            defaults[pair.Key] = Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? string.Empty;
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        // Dropped first, so a failed fetch leaves nothing to activate; the active values stay in
        // use.
        fetched = null;
        if (!File.Exists(filePath))
        {
            LastFetchStatus = RemoteConfigFetchStatus.Failure;
            return Task.CompletedTask;
        }
        try
        {
            fetched = Read(File.ReadAllText(filePath));
            LastFetchStatus = RemoteConfigFetchStatus.Success;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidCastException)
        {
            // These failures reach the caller through LastFetchStatus, not through a faulted task.
            Log.Warning("remote configuration file unreadable: " + ex.Message);
            LastFetchStatus = RemoteConfigFetchStatus.Failure;
        }
        return Task.CompletedTask;
    }

    public Task<bool> ActivateAsync()
    {
        if (fetched is null)
            return Task.FromResult(false);
        // The map is replaced, not merged: a key missing from the new file falls back to its
        // default.
        active = fetched;
        fetched = null;
        return Task.FromResult(true);
    }

    public RemoteConfigValue GetValue(string key)
    {
        // A key in the active set wins even with empty text, so a JSON null in the file hides the
        // default.
        if (active.TryGetValue(key, out var text) || defaults.TryGetValue(key, out text))
            return new RemoteConfigValue(text);
        return RemoteConfigValue.Empty;
    }

    private static Dictionary<string, string> Read(string json)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (JToken.Parse(json) is not JObject root)
            throw new JsonReaderException("the file does not hold a JSON object");
        foreach (var property in root.Properties())
        {
            // Flattened to text by JSON type: 3 gives "3", true gives "true", and a nested object
            // or array gives its JSON on one line.
            values[property.Name] = property.Value.Type switch
            {
                JTokenType.String => (string)property.Value!,
                JTokenType.Integer or JTokenType.Float => Convert.ToString(((JValue)property.Value).Value, CultureInfo.InvariantCulture) ?? string.Empty,
                JTokenType.Boolean => (bool)property.Value ? "true" : "false",
                JTokenType.Null => string.Empty,
                _ => property.Value.ToString(Formatting.None),
            };
        }
        return values;
    }
}
