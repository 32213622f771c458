namespace Hammerworks.Tutorial;

/// <summary>The tutorial mission card: the goal, the count so far and, once reached, the reward and its finish button.</summary>
public interface ITutorialMissionWindow
{
    void SetData(TutorialManager.TutorialType type, string missionTextID, string missionStatusID, int currentNum, int finishNum, int rewardMoney);

    void RefreshMissionNum(int missionNum);

    /// <summary>Shows the reached state (reward, finish button) and plays its effect; again on every call.</summary>
    void FinishMission();
}
