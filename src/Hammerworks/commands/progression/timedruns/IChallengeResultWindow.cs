namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The takeover challenge's result window as its open command fills it.</summary>
public interface IChallengeResultWindow
{
    void SetData(bool won, int gold, double targetMoney, double currentMoney, double moneyReward, bool retryOffered);
}
