using Hammerworks.Core.Services;
using Hammerworks.Data.Player;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// A timed run's result event as both result commands send it: after the shared block (and the floor, for the
/// dungeon) the entry price, the rewards, the outcome, the share of the goal and the entry type; a retry by ad
/// sends its own event with the score it continued from.
/// </summary>
public readonly record struct RunResultEvent(
    string Event, string ContinuedEvent, bool Continued, int JoinDiaCost, int JoinType,
    string RewardTypes, string RewardQuantities, bool Won, string Share, string ContinuedQuantity, string ContinuedShare)
{
    public void Send(AllPlugins? plugins, UserInfo user, int? floor = null)
    {
        if (plugins == null)
        {
            return;
        }

        var parameters = AnalyticsParameterBlock.Create(user);
        if (floor is { } f)
        {
            parameters.Add(AnalyticsParameter.Of("idx", f));
        }

        parameters.Add(AnalyticsParameter.Of("used_quan", RunResultAnalytics.UsedDiamonds(JoinDiaCost, Continued)));
        parameters.Add(AnalyticsParameter.Of("reward_type", RewardTypes));
        parameters.Add(AnalyticsParameter.Of("reward_quan", RewardQuantities));
        parameters.Add(AnalyticsParameter.Of("result", Won ? RunResultAnalytics.Won : RunResultAnalytics.Lost));
        parameters.Add(AnalyticsParameter.Of("result_sr", Share));
        parameters.Add(AnalyticsParameter.Of("skip_flag", RunResultAnalytics.SkipFlag(JoinType)));
        if (Continued)
        {
            parameters.Add(AnalyticsParameter.Of("reward_quan_b", ContinuedQuantity));
            parameters.Add(AnalyticsParameter.Of("result_sr_b", ContinuedShare));
        }

        plugins.LogEvent(Continued ? ContinuedEvent : Event, parameters);
    }
}
