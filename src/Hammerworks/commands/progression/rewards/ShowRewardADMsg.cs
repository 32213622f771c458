using System.Globalization;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>
/// A bonus offered for a rewarded ad. No ad is shown: the sender's success callback grants the bonus at once, the
/// use is counted (lifetime and toward the ad bank) and reported under the placement's event. The reward
/// parameters are reported only when the command is told the reward (<see cref="RewardType.Max"/>: the window grants).
/// </summary>
public readonly record struct ShowRewardADMsg(
    Action? RewardADSuccessCallback,
    Action? RewardADFailedCallback,
    int From,
    int TrackingEventArg,
    RewardType MyReward,
    double RewardAmount) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        // A host without the application root (a tool, a test) still grants; it only has nowhere to report to.
        if (controller == null || controller.GetTable() == null || controller.GetWindowManager() == null)
        {
            return false;
        }

        var user = controller.GetUserInfo();
        if (user == null)
        {
            RewardADFailedCallback?.Invoke();
            return false;
        }

        RewardADSuccessCallback?.Invoke();
        user.AddIntData(IntUserInfoIndex.WatchADCount, 1);
        user.AddIntData(IntUserInfoIndex.ADBankWatchADCount, 1);

        string? eventName = RewardADPlacement.EventName(From);
        var plugins = controller.GetOwner()?.Plugins;
        if (eventName != null && plugins != null)
        {
            var parameters = AnalyticsParameterBlock.Create(user);
            parameters.Add(AnalyticsParameter.Of("skip_flag", "1"));
            if (MyReward != RewardType.Max)
            {
                parameters.Add(AnalyticsParameter.Of("reward_type", (int)MyReward));
                parameters.Add(AnalyticsParameter.Of("reward_quan", RewardAmount.ToString("F0", CultureInfo.InvariantCulture)));
            }

            plugins.LogEvent(eventName, parameters);
        }

        return true;
    }
}
