namespace Hammerworks.Core.Services;

/// <summary>The remote-configuration service: defaults, fetch, activate, values by key.</summary>
public interface IRemoteConfigService
{
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the remote values; a cache lifetime of zero always asks afresh.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    RemoteConfigFetchStatus LastFetchStatus { get; }

    /// <summary>Makes the fetched values the active ones; answers whether anything changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value for <paramref name="key"/>, or the registered default, or empty text.</summary>
    RemoteConfigValue GetValue(string key);
}
