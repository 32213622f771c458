using Hammerworks.Engine.Storage;

namespace Hammerworks.Core.Services.Local;

/// <summary>
/// An installation id made once and kept in the preference store. The store is read on the
/// calling (main) thread; the answer completes on another thread, as the real service's does.
/// </summary>
public sealed class LocalInstallationIdService : IInstallationIdService
{
    public const string PreferenceKey = "InstallationId";

    private readonly PreferenceStore preferences;

    public LocalInstallationIdService(PreferenceStore preferences)
    {
        this.preferences = preferences;
    }

    public Task<string> GetIdAsync()
    {
        var id = preferences.GetString(PreferenceKey, string.Empty);
        if (!Guid.TryParse(id, out _))
        {
            id = Guid.NewGuid().ToString("D");
            preferences.SetString(PreferenceKey, id);
        }
        return Task.Run(() => id);
    }
}
