using System.Net.NetworkInformation;
using Hammerworks.Core.Services.Local;
using Hammerworks.Engine.Storage;

namespace Hammerworks.Core.Services;

/// <summary>The outside services the hub talks to; a real provider replaces any of them.</summary>
public sealed class ServiceSet
{
    public required IServiceDependencies Dependencies { get; init; }

    public required IAnalyticsService Analytics { get; init; }

    public required ICrashReportingService CrashReporting { get; init; }

    public required IInstallationIdService Installations { get; init; }

    public required IRemoteConfigService RemoteConfig { get; init; }

    public required IAttributionService Attribution { get; init; }

    public required IAdMediationService Ads { get; init; }

    public required IGameServicesPlatform GameServices { get; init; }

    public required IStoreReviewService StoreReview { get; init; }

    /// <summary>Opens the support, terms and privacy pages in the browser.</summary>
    public IUrlOpener Links { get; init; } = new DesktopUrlOpener();

    /// <summary>Whether the device has any network connection.</summary>
    public Func<bool> HasNetwork { get; init; } = DeviceHasNetwork;

    /// <summary>Where the local analytics and attribution services keep their events; null for real providers.</summary>
    public ServiceEventJournal? Journal { get; init; }

    /// <summary>The local stand-ins for every service, keeping their files in the settings' folders.</summary>
    /// <param name="callbacks">Where the local services post their main-thread answers.</param>
    public static ServiceSet CreateLocal(ServicesSettings settings, PreferenceStore preferences, ServiceCallbackQueue callbacks)
    {
        var post = callbacks.Post;
        var journal = new ServiceEventJournal(Path.Combine(settings.ResolvedDataFolder, ServiceEventJournal.FileName));
        var savedGames = new LocalSavedGameClient(settings.ResolvedCloudFolder, () => !settings.CloudUnavailable, post);
        return new ServiceSet
        {
            Dependencies = new LocalServiceDependencies(),
            Analytics = new LocalAnalyticsService(journal),
            CrashReporting = new LocalCrashReportingService(Path.Combine(settings.ResolvedDataFolder, LocalCrashReportingService.FileName)),
            Installations = new LocalInstallationIdService(preferences),
            RemoteConfig = new LocalRemoteConfigService(Path.Combine(settings.ResolvedDataFolder, LocalRemoteConfigService.FileName)),
            Attribution = new LocalAttributionService(journal),
            Ads = new LocalAdMediationService(post) { NoFill = settings.AdsUnavailable },
            GameServices = new LocalGameServicesPlatform(savedGames, post),
            StoreReview = new LocalStoreReviewService(),
            // The local ad service needs no network; a real one would be asked only when there is one.
            HasNetwork = () => true,
            Journal = journal,
        };
    }

    private static bool DeviceHasNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
