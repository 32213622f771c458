namespace Hammerworks.Core.Services;

/// <summary>
/// The ad-mediation service for rewarded video. Its notifications are delivered on the main thread.
/// </summary>
public interface IAdMediationService
{
    /// <summary>The name under which the analytics service knows this mediation provider ("ad_platform").</summary>
    string PlatformName { get; }

    bool IsInitialized { get; }

    event Action? Initialized;

    event Action<string>? RewardedAdLoaded;

    event Action<string, string>? RewardedAdLoadFailed;

    event Action<string, string>? RewardedAdDisplayFailed;

    event Action<string>? RewardedAdHidden;

    /// <summary>The ad unit, the reward's label and its amount.</summary>
    event Action<string, string, int>? RewardedAdReceivedReward;

    /// <summary>Revenue of an interstitial, rewarded, banner or medium-rectangle impression alike.</summary>
    event Action<AdImpression>? AdRevenuePaid;

    void SetSdkKey(string sdkKey);

    void Initialize();

    /// <summary>Safe to call from any thread (the installation id arrives off the main thread).</summary>
    void SetUserId(string userId);

    bool IsRewardedAdReady(string adUnitId);

    void LoadRewardedAd(string adUnitId);
}
