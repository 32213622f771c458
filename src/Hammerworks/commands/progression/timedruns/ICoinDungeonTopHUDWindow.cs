namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The coin-dungeon top HUD: goal, coins so far and time left.</summary>
public interface ICoinDungeonTopHUDWindow
{
    void SetGoalCoin(int goalCoin);

    void SetCurrentCoin(int currentCoin);

    void SetTime(float remainTime);
}
