namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>The wait for a rewarded ad, as its open command fills it: the placement's callbacks and code.</summary>
public interface IADLoadingWindow
{
    void SetData(Action? rewardADSuccessCallback, Action? rewardADFailedCallback, int from, int trackingEventArg);
}
