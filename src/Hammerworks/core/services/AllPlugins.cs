using System.Globalization;
using System.Text;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Storage;

namespace Hammerworks.Core.Services;

/// <summary>
/// The one object through which the game talks to everything outside it: analytics, crash reports,
/// the installation id, attribution, rewarded ads, remote configuration, cloud save and review.
/// One per process; it starts each service once and turns their answers into plain calls into the game.
/// Everything here runs on the main thread except the dependency answer and the installation id,
/// which only set fields and call the services' own setters.
/// </summary>
public sealed class AllPlugins : Behaviour
{
    public const string KeyAosVersion = "aos_version";
    public const string KeyIosVersion = "ios_version";
    public const string KeyForceUpdate = "force_update";
    public const string KeyShowNotice = "show_notice";
    public const string CloudSlotName = "save1";

    private static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(50);
    private const float FetchDelaySeconds = 0.5f;

    private static ServicesSettings? configuredSettings;
    private static ServiceFactory? configuredFactory;

    // Set by the wiring constructor, or from the host's configuration when the object wakes.
    private bool wired;
    private ServicesSettings settings = null!;
    private ServiceSet services = null!;
    private PreferenceStore preferences = null!;
    private ServiceCallbackQueue callbacks = null!;
    private Func<DateTime> utcNow = () => DateTime.UtcNow;
    private string rewardADUnitID = string.Empty;
    private InAppReview? inAppReview;
    private bool fetchScheduled;
    private float fetchCountdown;

    private bool isTrackerInitialize;
    private volatile bool servicesReady;
    private bool installationIdRequested;
    private volatile IInstallationIdService? installations;
    private volatile string? id;
    private bool remoteConfigFinish;
    private bool newVersion;
    private bool adHandlersRegistered;
    private readonly Dictionary<string, object> defaultconfig = new(StringComparer.Ordinal);
    // Registered as the remote service's defaults; left empty, so an activated configuration
    // without a key answers empty rather than the local default.
    private readonly Dictionary<string, object> config = new(StringComparer.Ordinal);
    private Action? rewardADSuccessCallback;
    private Action<bool>? cloudSaveCallback;
    private Action<bool>? cloudLoadCallback;
    private Action<string>? cloudDataLoadCallback;

    /// <summary>Builds the services of a hub created by the persistent-object accessor.</summary>
    public delegate ServiceSet ServiceFactory(ServicesSettings settings, PreferenceStore preferences, ServiceCallbackQueue callbacks);

    /// <summary>The hub as the persistent-object accessor creates it: wired from <see cref="Configure"/> when it wakes.</summary>
    public AllPlugins()
    {
    }

    /// <summary>A hub on the given services, for hosts that build their own and for tests.</summary>
    /// <param name="callbacks">The queue the services post their main-thread answers to; the hub runs it each frame.</param>
    public AllPlugins(ServicesSettings settings, ServiceSet services, PreferenceStore preferences, ServiceCallbackQueue callbacks, Func<DateTime>? utcNow = null)
    {
        Wire(settings, services, preferences, callbacks);
        if (utcNow is not null)
            this.utcNow = utcNow;
    }

    /// <summary>
    /// The host's settings (from its options) for the hub created on first use, and optionally real
    /// providers in place of the local services. Call before the first scene.
    /// </summary>
    public static void Configure(ServicesSettings settings, ServiceFactory? factory = null)
    {
        configuredSettings = settings;
        configuredFactory = factory;
    }

    private void Wire(ServicesSettings settings, ServiceSet services, PreferenceStore preferences, ServiceCallbackQueue callbacks)
    {
        this.settings = settings;
        this.services = services;
        this.preferences = preferences;
        this.callbacks = callbacks;
        rewardADUnitID = settings.RewardedAdUnitId;
        wired = true;
    }

    private void WireFromConfiguration()
    {
        var app = Engine.Application;
        var resolved = (configuredSettings ?? new ServicesSettings()).WithDefaults(app.DataPath, app.Version);
        var queue = new ServiceCallbackQueue();
        var set = configuredFactory is null
            ? ServiceSet.CreateLocal(resolved, Engine.Prefs, queue)
            : configuredFactory(resolved, Engine.Prefs, queue);
        Wire(resolved, set, Engine.Prefs, queue);
    }

    protected override void Awake()
    {
        if (!wired)
            WireFromConfiguration();
        StartServices();
    }

    /// <summary>The review component joins the hub's own object when it starts.</summary>
    protected override void Start()
    {
        inAppReview = GetComponent<InAppReview>() ?? Node.AddComponent<InAppReview>();
        inAppReview.Bind(preferences, services.StoreReview);
    }

    protected override void Update() => Tick(Engine.Time.DeltaTime);

    protected override void OnDestroy() => Shutdown();

    public ServiceSet Services => services;

    private string AppVersion => settings.ApplicationVersion ?? string.Empty;

    public bool IsTrackerInitialize => isTrackerInitialize;

    /// <summary>The analytics, crash-reporting and remote-configuration services passed their dependency check.</summary>
    public bool ServicesReady => servicesReady;

    public bool RemoteConfigFinish => remoteConfigFinish;

    internal bool FetchScheduled => fetchScheduled;

    /// <summary>The installation id once known, else null.</summary>
    public string? InstallationId => id;

    /// <summary>The player state used by cloud save; the game scene's root sets it after the game started.</summary>
    public IServicesPlayerState? UserInfo { get; set; }

    public void SetUserInfo(IServicesPlayerState? userInfo) => UserInfo = userInfo;

    // ---- Start-up --------------------------------------------------------------------------

    /// <summary>Starts every outside service; a second call starts nothing.</summary>
    public void StartServices()
    {
        Log.Info("Plugins Awaked");
        if (isTrackerInitialize)
            return;

        defaultconfig[KeyAosVersion] = AppVersion;
        defaultconfig[KeyIosVersion] = AppVersion;
        defaultconfig[KeyForceUpdate] = 0;
        defaultconfig[KeyShowNotice] = 0;
        remoteConfigFinish = false;
        newVersion = false;
        isTrackerInitialize = true;

        services.Attribution.Initialize(settings.AttributionDeveloperKey, settings.AttributionAppId);
        services.Attribution.Start();
        services.Attribution.StartAdRevenue();

        services.Ads.Initialized += OnAdsInitialized;
        services.Ads.SetSdkKey(settings.AdSdkKey);
        services.Ads.Initialize();

        Task<DependencyStatus> check;
        try
        {
            check = services.Dependencies.CheckAndFixDependenciesAsync();
        }
        catch (Exception ex)
        {
            check = Task.FromException<DependencyStatus>(ex);
        }
        // An answer that is already there starts the services at once; a real check answers later
        // from its own thread. Either way the answer only sets fields and calls the services' setters.
        check.ContinueWith(OnDependencyAnswer, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

        LoadRewardedAd();
    }

    // Off the main thread: only fields and the services' own setters.
    private void OnDependencyAnswer(Task<DependencyStatus> answer)
    {
        try
        {
            StartCheckedServices(answer);
        }
        catch (Exception ex)
        {
            // Nothing would observe a fault here; the services simply stay off for this run.
            Log.Error("services start-up failed: " + ex.Message);
        }
    }

    private void StartCheckedServices(Task<DependencyStatus> answer)
    {
        var status = answer.IsCompletedSuccessfully ? answer.Result : DependencyStatus.UnavailableOther;
        if (status != DependencyStatus.Available)
        {
            Log.Error("Could not resolve all service dependencies: " + status);
            return;
        }
        services.Dependencies.CreateDefaultApp();
        services.CrashReporting.ReportUncaughtExceptionsAsFatal = true;
        installations = services.Installations;
        services.RemoteConfig.SetDefaultsAsync(config).ContinueWith(
            _ => PostToMainThread(() =>
            {
                Log.Info("RemoteConfig configured and ready!");
                fetchCountdown = FetchDelaySeconds;
                fetchScheduled = true;
            }),
            TaskScheduler.Default);
        services.Analytics.SetAnalyticsCollectionEnabled(true);
        services.Analytics.SetSessionTimeoutDuration(SessionTimeout);
        servicesReady = true;
    }

    /// <summary>
    /// Per frame: runs the services' answers that arrived, the scheduled remote fetch when due, and
    /// asks once for the installation id when its service is known.
    /// </summary>
    public void Tick(float deltaTime)
    {
        callbacks.RunPending();
        if (fetchScheduled)
        {
            fetchCountdown -= deltaTime;
            if (fetchCountdown <= 0)
            {
                fetchScheduled = false;
                _ = FetchDataAsync();
            }
        }
        RequestInstallationId();
    }

    private void RequestInstallationId()
    {
        var service = installations;
        if (service is null || installationIdRequested)
            return;
        installationIdRequested = true;
        Task<string> answer;
        try
        {
            answer = service.GetIdAsync();
        }
        catch (Exception ex)
        {
            Log.Warning("installation id not available: " + ex.Message);
            return;
        }
        answer.ContinueWith(OnInstallationId, TaskScheduler.Default);
    }

    // Off the main thread: only fields and the services' own setters.
    private void OnInstallationId(Task<string> answer)
    {
        if (!answer.IsCompletedSuccessfully || string.IsNullOrEmpty(answer.Result))
            return;
        var value = answer.Result;
        try
        {
            services.Attribution.SetCustomerUserId(value);
            if (services.Ads.IsInitialized)
                services.Ads.SetUserId(value);
            services.Analytics.SetUserId(value);
        }
        catch (Exception ex)
        {
            Log.Warning("installation id not handed to the services: " + ex.Message);
        }
        id = value;
    }

    /// <summary>Asks for the store review once; nothing without the review component.</summary>
    public void ShowInAppReview() => inAppReview?.OnClickReview();

    /// <summary>The review component, once the hub's object has started.</summary>
    public InAppReview? Review => inAppReview;

    /// <summary>When the hub goes away its pending callbacks go with it.</summary>
    public void Shutdown()
    {
        installations = null;
        rewardADSuccessCallback = null;
        cloudSaveCallback = null;
        cloudLoadCallback = null;
        cloudDataLoadCallback = null;
    }

    // ---- Remote configuration ----------------------------------------------------------------

    /// <summary>Fetches the remote values afresh; <see cref="FetchComplete"/> follows on the main thread.</summary>
    public async Task FetchDataAsync()
    {
        Task fetch;
        try
        {
            fetch = services.RemoteConfig.FetchAsync(TimeSpan.Zero);
        }
        catch (Exception ex)
        {
            fetch = Task.FromException(ex);
        }
        try
        {
            await fetch;
        }
        catch (Exception)
        {
            // A failed fetch leaves the defaults in force; FetchComplete sees the faulted task.
        }
        await FetchComplete(fetch);
    }

    public async Task FetchComplete(Task fetchTask)
    {
        if (!fetchTask.IsCompletedSuccessfully || services.RemoteConfig.LastFetchStatus != RemoteConfigFetchStatus.Success)
            return;
        try
        {
            await services.RemoteConfig.ActivateAsync();
        }
        catch (Exception)
        {
            return;
        }
        remoteConfigFinish = true;
        SetUpConfigValue();
    }

    private void SetUpConfigValue()
    {
        newVersion = IsNewVersion(AppVersion, services.RemoteConfig.GetValue(KeyAosVersion).Text);
        if (newVersion)
        {
            Log.Info("NEED Update");
            Log.Info(services.RemoteConfig.GetValue(KeyForceUpdate).LongValue > 0 ? "NEED FORCE Update" : "NEED NORMAL Update");
        }
        else
        {
            Log.Info("New Version is False");
        }
    }

    /// <summary>Whether <paramref name="published"/> is a later version than <paramref name="current"/>, part by part.</summary>
    public static bool IsNewVersion(string? current, string? published)
    {
        if (!VersionText.TryCompare(current, published, out var comparison))
        {
            Log.Warning("version information illegal");
            return false;
        }
        return comparison < 0;
    }

    /// <summary>
    /// The remote value of <paramref name="key"/> as a number once activated; before that the local
    /// default read as a 32-bit integer, or 0 for a key without one.
    /// </summary>
    public double GetConfigIntData(string key)
    {
        if (remoteConfigFinish)
            return services.RemoteConfig.GetValue(key).DoubleValue;
        if (!defaultconfig.TryGetValue(key, out var value))
            return 0;
        return value switch
        {
            int i => i,
            string s when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => 0,
        };
    }

    /// <summary>The application's version with its dots removed, read as an integer (1.2.3 gives 123); 0 when that fails.</summary>
    public int GetCurrentVersion() => VersionText.ToDigitsNumber(AppVersion);

    /// <summary>The published version is later than this one.</summary>
    public bool IsNewVersion() => newVersion;

    // ---- Analytics and attribution -------------------------------------------------------------

    /// <summary>Sends an analytics event once the services are ready and it has a name and a parameter; else drops it.</summary>
    public void LogEvent(string? key, IReadOnlyList<AnalyticsParameter>? parameters)
    {
        if (!servicesReady || string.IsNullOrEmpty(key) || parameters is null || parameters.Count == 0)
            return;
        services.Analytics.LogEvent(key, parameters);
    }

    /// <summary>Sends an analytics event without parameters once the services are ready.</summary>
    public void LogEvent(string? key)
    {
        if (!servicesReady || string.IsNullOrEmpty(key))
            return;
        services.Analytics.LogEvent(key, Array.Empty<AnalyticsParameter>());
    }

    /// <summary>An analytics event with one text parameter.</summary>
    public void EventLog(string? key, string? parameterName, string? value)
    {
        if (!servicesReady || string.IsNullOrEmpty(key) || string.IsNullOrEmpty(parameterName) || string.IsNullOrEmpty(value))
            return;
        services.Analytics.LogEvent(key, new[] { AnalyticsParameter.Of(parameterName, value) });
    }

    /// <summary>Sends an attribution event; it does not wait for the analytics services.</summary>
    public void EventLogAF(string? key, IReadOnlyDictionary<string, string>? data)
    {
        if (string.IsNullOrEmpty(key) || data is null)
            return;
        services.Attribution.SendEvent(key, data);
    }

    /// <summary>The attribution event of the n-th sell-off: "af_fac_exp_" and the count as three digits.</summary>
    public static string SellOffAttributionEvent(int sellOffCount) =>
        "af_fac_exp_" + sellOffCount.ToString("D3", CultureInfo.InvariantCulture);

    // ---- Rewarded ads ---------------------------------------------------------------------------

    /// <summary>Asks the ad service for a rewarded ad when there is a network and none is ready.</summary>
    public void LoadRewardedAd()
    {
        if (services.HasNetwork() && !services.Ads.IsRewardedAdReady(rewardADUnitID))
            services.Ads.LoadRewardedAd(rewardADUnitID);
    }

    /// <summary>Every rewarded offer counts as available.</summary>
    public bool IsLoadedRewardAD() => true;

    /// <summary>Whether the ad service holds a loaded ad now (the ad-loading window waits for one).</summary>
    public bool IsRewardedAdReady() => services.Ads.IsRewardedAdReady(rewardADUnitID);

    /// <summary>Grants the reward at once: the success path runs before this returns.</summary>
    public bool ShowRewardedAd(Action? successCallback)
    {
        rewardADSuccessCallback = successCallback;
        if (successCallback is not null)
            successCallback();
        rewardADSuccessCallback = null;
        return true;
    }

    private void OnAdsInitialized()
    {
        if (adHandlersRegistered)
            return;
        adHandlersRegistered = true;
        var ads = services.Ads;
        ads.RewardedAdLoaded += OnRewardedAdLoaded;
        ads.RewardedAdLoadFailed += OnRewardedAdFailed;
        ads.RewardedAdDisplayFailed += OnRewardedAdFailed;
        ads.RewardedAdHidden += OnRewardedAdLoaded;
        ads.RewardedAdReceivedReward += OnRewardedAdReceivedReward;
        ads.AdRevenuePaid += OnAdRevenuePaid;
    }

    // Loads, failures and dismissals need nothing: offers never wait for an ad.
    private static void OnRewardedAdLoaded(string adUnitId)
    {
    }

    private static void OnRewardedAdFailed(string adUnitId, string error)
    {
    }

    private void OnRewardedAdReceivedReward(string adUnitId, string label, int amount)
    {
        var callback = rewardADSuccessCallback;
        rewardADSuccessCallback = null;
        callback?.Invoke();
        LoadRewardedAd();
    }

    private void OnAdRevenuePaid(AdImpression impression)
    {
        var platform = services.Ads.PlatformName;
        LogEvent("ad_impression", new[]
        {
            AnalyticsParameter.Of("ad_platform", platform),
            AnalyticsParameter.Of("ad_source", impression.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", impression.AdUnitIdentifier),
            AnalyticsParameter.Of("ad_format", impression.AdFormat),
            AnalyticsParameter.Of("value", impression.Revenue),
            AnalyticsParameter.Of("currency", "USD"),
        });
        EventLogAF("ad_impression", new Dictionary<string, string>
        {
            ["ad_platform"] = platform,
            ["ad_source"] = impression.NetworkName,
            ["ad_unit_name"] = impression.AdUnitIdentifier,
            ["ad_format"] = impression.AdFormat,
            ["value"] = impression.Revenue.ToString(CultureInfo.InvariantCulture),
            ["currency"] = "USD",
        });
    }

    // ---- Cloud save -----------------------------------------------------------------------------

    public void SetCloudDataCallbacks(Action<bool>? saveCallback, Action<bool>? loadCallback, Action<string>? dataLoadCallback)
    {
        cloudSaveCallback = saveCallback;
        cloudLoadCallback = loadCallback;
        cloudDataLoadCallback = dataLoadCallback;
    }

    /// <summary>
    /// Starts writing the player state to the cloud slot; false without a state. The outcome arrives
    /// later: true only once the data and its description were committed.
    /// </summary>
    public bool TryToSaveCloud(IServicesPlayerState? state)
    {
        if (state is null)
            return false;
        UserInfo = state;
        SignIn(OpenToSave);
        return true;
    }

    /// <summary>
    /// Starts reading the cloud slot. The outcome arrives later: false when the slot could not be
    /// reached or read; true once it was read, followed at once by its text (empty when the slot holds
    /// no data or no UTF-8 text).
    /// </summary>
    public bool TryToLoadFromCloud()
    {
        SignIn(OpenToLoad);
        return true;
    }

    // A failed sign-in ends the flow without an answer; the waiting window times out on its own.
    private void SignIn(Action onSignedIn)
    {
        var platform = services.GameServices;
        if (platform.IsAuthenticated)
        {
            onSignedIn();
            return;
        }
        platform.Initialize(enableSavedGames: true);
        platform.DebugLogEnabled = true;
        platform.Activate();
        platform.Authenticate(ok =>
        {
            if (ok)
                onSignedIn();
        });
    }

    private void OpenToSave()
    {
        var client = services.GameServices.SavedGames;
        client.OpenWithAutomaticConflictResolution(CloudSlotName, SavedGameDataSource.ReadNetworkOnly, SavedGameConflictStrategy.UseLastKnownGood, (status, game) =>
        {
            var state = UserInfo;
            if (state is null)
                return;
            if (status != SavedGameRequestStatus.Success || game is null)
            {
                cloudSaveCallback?.Invoke(false);
                return;
            }
            var now = utcNow();
            var update = new SavedGameMetadataUpdate(now.TimeOfDay, "SaveGame " + now.ToString(CultureInfo.CurrentCulture));
            client.CommitUpdate(game, update, state.ToBytes(), (committed, _) =>
                cloudSaveCallback?.Invoke(committed == SavedGameRequestStatus.Success));
        });
    }

    private void OpenToLoad()
    {
        var client = services.GameServices.SavedGames;
        client.OpenWithAutomaticConflictResolution(CloudSlotName, SavedGameDataSource.ReadNetworkOnly, SavedGameConflictStrategy.UseLastKnownGood, (status, game) =>
        {
            if (status != SavedGameRequestStatus.Success || game is null)
            {
                cloudLoadCallback?.Invoke(false);
                return;
            }
            client.ReadBinaryData(game, (read, data) =>
            {
                if (read != SavedGameRequestStatus.Success)
                {
                    cloudLoadCallback?.Invoke(false);
                    return;
                }
                // The slot was reached: its text follows at once, empty when it holds none the game can read,
                // so the game tells a damaged or empty slot apart from a failed connection.
                cloudLoadCallback?.Invoke(true);
                cloudDataLoadCallback?.Invoke(Decode(data) ?? string.Empty);
            });
        });
    }

    private static string? Decode(byte[]? data)
    {
        if (data is null || data.Length == 0)
            return null;
        try
        {
            return StrictUtf8.GetString(data);
        }
        catch (DecoderFallbackException)
        {
            Log.Warning("cloud save is not UTF-8 text");
            return null;
        }
    }

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // ---- Web pages ------------------------------------------------------------------------------

    public string SupportUrl => settings.SupportUrl;

    public string TermsUrl => settings.TermsUrl;

    public string PrivacyUrl => settings.PrivacyUrl;

    public string StoreUrl => settings.StoreUrl;

    /// <summary>
    /// Opens a page in the browser. When no opener or browser took it, <paramref name="onFailure"/> runs where the
    /// call was made (the main thread's frame loop), after the opener's own logged line.
    /// </summary>
    public async Task OpenURL(string url, Action? onFailure)
    {
        bool opened;
        try
        {
            opened = await services.Links.OpenAsync(url);
        }
        catch (Exception ex)
        {
            Log.Warning("web page not opened: " + ex.Message);
            opened = false;
        }

        if (!opened)
            onFailure?.Invoke();
    }

    // ---- Main thread ----------------------------------------------------------------------------

    private void PostToMainThread(Action action) => callbacks.Post(action);
}
