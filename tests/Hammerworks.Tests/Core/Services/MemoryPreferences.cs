/*
 * Keeps integer and text preferences in two separate dictionaries, so a key set as one kind is not
 * found as the other and gives the caller's default; tests can fill or inspect both directly.
 */
using Hammerworks.Core.Services;

namespace Hammerworks.Tests.Core.Services;

internal sealed class MemoryPreferences : IServicesPreferences
{
    public Dictionary<string, int> Ints { get; } = new();

    public Dictionary<string, string> Strings { get; } = new();

    public int GetInt(string key, int defaultValue) => Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => Ints[key] = value;

    public string GetString(string key, string defaultValue) => Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value) => Strings[key] = value;
}
