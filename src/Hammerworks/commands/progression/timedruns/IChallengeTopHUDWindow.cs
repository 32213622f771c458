namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The challenge top HUD: goal, money so far and time left.</summary>
public interface IChallengeTopHUDWindow
{
    void SetGoalMoney(double goalMoney);

    void SetMoney(double currentMoney);

    void SetTime(float remainTime);
}
