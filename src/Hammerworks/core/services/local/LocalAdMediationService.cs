namespace Hammerworks.Core.Services.Local;

/// <summary>
/// Ad mediation without a network of advertisers: it initialises, and every load makes an ad ready, unless it is
/// told to have none (<see cref="NoFill"/>), so that the waits for an ad can be seen and tried.
/// Notifications are posted to the main thread, so they arrive after the call that caused them.
/// </summary>
public sealed class LocalAdMediationService : IAdMediationService
{
    public const string NoFillError = "no fill";

    private readonly Action<Action> post;
    private readonly HashSet<string> ready = new(StringComparer.Ordinal);
    private volatile string? userId;
    private volatile bool initialized;
    private bool noFill;

    /// <param name="post">Runs an action later on the main thread.</param>
    public LocalAdMediationService(Action<Action> post)
    {
        this.post = post;
    }

    public string PlatformName => "local";

    // Read from the installation-id answer, which arrives off the main thread.
    public bool IsInitialized => initialized;

    public bool HasSdkKey { get; private set; }

    public string? UserId => userId;

    public event Action? Initialized;

    public event Action<string>? RewardedAdLoaded;

    public event Action<string, string>? RewardedAdLoadFailed;

    // The local provider never fails to show an ad it has.
    public event Action<string, string>? RewardedAdDisplayFailed { add { } remove { } }

    public event Action<string>? RewardedAdHidden;

    public event Action<string, string, int>? RewardedAdReceivedReward;

    public event Action<AdImpression>? AdRevenuePaid;

    /// <summary>
    /// While set, no ad is ever ready: the ads at hand are dropped and every load fails, as with an empty
    /// advertiser network. Cleared, the next load makes one ready again. Main thread only.
    /// </summary>
    public bool NoFill
    {
        get => noFill;
        set
        {
            noFill = value;
            if (value)
                ready.Clear();
        }
    }

    public void SetSdkKey(string sdkKey) => HasSdkKey = sdkKey.Length > 0;

    public void Initialize()
    {
        if (initialized)
            return;
        post(() =>
        {
            initialized = true;
            Initialized?.Invoke();
        });
    }

    public void SetUserId(string userId) => this.userId = userId;

    public bool IsRewardedAdReady(string adUnitId) => ready.Contains(adUnitId);

    public void LoadRewardedAd(string adUnitId)
    {
        post(() =>
        {
            // Decided when the answer arrives, so a switch thrown in between is obeyed.
            if (noFill)
            {
                RewardedAdLoadFailed?.Invoke(adUnitId, NoFillError);
                return;
            }

            ready.Add(adUnitId);
            RewardedAdLoaded?.Invoke(adUnitId);
        });
    }

    /// <summary>Delivers a paid impression as the provider would after an ad was shown.</summary>
    public void PayRevenue(AdImpression impression) => post(() => AdRevenuePaid?.Invoke(impression));

    /// <summary>Grants the reward of a watched ad as the provider would; the ad is used up.</summary>
    public void GrantReward(string adUnitId, string label, int amount)
    {
        post(() =>
        {
            ready.Remove(adUnitId);
            RewardedAdReceivedReward?.Invoke(adUnitId, label, amount);
            RewardedAdHidden?.Invoke(adUnitId);
        });
    }
}
