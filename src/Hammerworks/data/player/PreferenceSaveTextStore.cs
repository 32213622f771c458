using Hammerworks.Engine.Storage;

namespace Hammerworks.Data.Player;

/// <summary>The save store of the running game: the engine's preference store, written to disk at the end of the frame.</summary>
public sealed class PreferenceSaveTextStore : ISaveTextStore
{
    private readonly PreferenceStore prefs;

    public PreferenceSaveTextStore(PreferenceStore prefs) => this.prefs = prefs ?? throw new ArgumentNullException(nameof(prefs));

    public string? GetString(string key) => prefs.HasKey(key) ? prefs.GetString(key) : null;

    public void SetString(string key, string value) => prefs.SetString(key, value);
}
