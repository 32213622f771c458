using Hammerworks.Engine.Storage;

namespace Hammerworks.Data.Player;

/// <summary>The save store of the running game: the engine's preference store, written to disk at the end of the frame.</summary>
public sealed class PreferenceSaveTextStore : ISaveTextStore
{
    private readonly PreferenceStore prefs;

    public PreferenceSaveTextStore(PreferenceStore prefs) => this.prefs = prefs ?? throw new ArgumentNullException(nameof(prefs));

    public string? GetString(string key) => prefs.GetKind(key) == PreferenceKind.String ? prefs.GetString(key) : null;

    public void SetString(string key, string value) => prefs.SetString(key, value);

    public string? GetForeignJson(string key) =>
        prefs.GetKind(key) is PreferenceKind.Int or PreferenceKind.Other ? prefs.GetJson(key) : null;
}
