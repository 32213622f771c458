/*
 * Builds a services hub for tests without an engine: temporary folder, settings, in-memory stores,
 * local services and a fixed clock. A test creates it, calls Started to run the hub until it is
 * ready, and then moves time on with RunUntil or Frames, both of which tick the hub by 0.1 s.
 * Nothing ticks the hub in the background, so queued answers wait for these calls. Disposing it
 * deletes the folder with all that the services wrote there.
 */
using System.Diagnostics;
using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;
using Hammerworks.Engine.Storage;

namespace Hammerworks.Tests.Core.Services;

/// <summary>A services hub on the local services in a temporary data folder, pumped by hand.</summary>
internal sealed class HubFixture : IDisposable
{
    /// <summary>
    /// The hub gets this through its clock function, so times taken from it do not depend on the
    /// day of the run.
    /// </summary>
    public static readonly DateTime Now = new(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc);

    public HubFixture(bool cloudUnavailable = false, string? cloudFolder = null, string version = "1.2.9", string? remoteConfig = null, IServiceDependencies? dependencies = null)
    {
        // The folder and the remote configuration file come first, so that the services find them
        // in place when they are created. With a null remoteConfig no file is written and the
        // local fetch fails.
        Folder = Directory.CreateTempSubdirectory("hw-services-").FullName;
        if (remoteConfig is not null)
            File.WriteAllText(Path.Combine(Folder, LocalRemoteConfigService.FileName), remoteConfig);
        Settings = new ServicesSettings
        {
            DataFolder = Folder,
            CloudUnavailable = cloudUnavailable,
            CloudFolder = cloudFolder,
            ApplicationVersion = version,
            RewardedAdUnitId = "0123456789abcdef",
        };
        var local = ServiceSet.CreateLocal(Settings, Preferences, Queue);
        // Swaps the dependency check alone and passes on the other local services as they are, so
        // tests can still cast them to their local types and read the same journal. A service left
        // out of this list would not reach a hub built with its own dependencies.
        Services = dependencies is null ? local : new ServiceSet
        {
            Dependencies = dependencies,
            Analytics = local.Analytics,
            CrashReporting = local.CrashReporting,
            Installations = local.Installations,
            RemoteConfig = local.RemoteConfig,
            Attribution = local.Attribution,
            Ads = local.Ads,
            GameServices = local.GameServices,
            StoreReview = local.StoreReview,
            HasNetwork = local.HasNetwork,
            Journal = local.Journal,
        };
        Hub = new AllPlugins(Settings, Services, Preferences, Queue, () => Now);
    }

    public string Folder { get; }

    public ServicesSettings Settings { get; }

    public PreferenceStore Preferences { get; } = new();

    public ServiceCallbackQueue Queue { get; } = new();

    public ServiceSet Services { get; }

    public AllPlugins Hub { get; }

    public ServiceEventJournal Journal => Services.Journal!;

    /// <summary>
    /// Filtered anew into an array on each read, so a list taken earlier does not grow with later
    /// events.
    /// </summary>
    public IReadOnlyList<ServiceEvent> Analytics => Journal.Events.Where(e => e.Service == ServiceEvent.Analytics).ToArray();

    public IReadOnlyList<ServiceEvent> Attribution => Journal.Events.Where(e => e.Service == ServiceEvent.Attribution).ToArray();

    /// <summary>Starts the services and waits for the dependency answer, which arrives off the main thread.</summary>
    public AllPlugins Started()
    {
        Hub.StartServices();
        RunUntil(() => Hub.ServicesReady);
        return Hub;
    }

    /// <summary>Steps frames of 0.1 s until <paramref name="done"/> holds; fails after five seconds.</summary>
    public void RunUntil(Func<bool> done)
    {
        // The limit is wall-clock time, while each tick gives the hub 0.1 s. Hub delays therefore
        // pass much faster than real ones, and the short sleep lets answers from other threads
        // arrive.
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(5))
                throw new TimeoutException("the services did not answer");
            Hub.Tick(0.1f);
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Ticks without sleeping, so it suits work that is already queued on the hub, not answers
    /// still to come from another thread.
    /// </summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Hub.Tick(0.1f);
    }

    public void Dispose()
    {
        (Services.CrashReporting as IDisposable)?.Dispose();
        Directory.Delete(Folder, recursive: true);
    }
}
