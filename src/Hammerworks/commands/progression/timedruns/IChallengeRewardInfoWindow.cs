namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The reward preview of a world factory beyond the next one.</summary>
public interface IChallengeRewardInfoWindow
{
    void SetData(int sellOffCount);
}
