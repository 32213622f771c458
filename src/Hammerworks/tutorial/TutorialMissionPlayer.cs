/*
 * Seeds a mission's count, goal and reward in the tutorial manager, then opens the mission window
 * on the same figures. The running count lives in the manager under the step's tutorial type;
 * Update only copies it here, and nothing in this class compares it with the goal or finishes the
 * step. The starting count is read on entry, so a caller such as FreeTutorial1 must set it before
 * it plays the mission.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// A mission step: the mission window shows a goal and its count; the counted numbers come as mission signals. The
/// step is finished by the mission's reward and left when the reward window closes.
/// </summary>
public class TutorialMissionPlayer : TutorialBase
{
    private GameModeMain? gameModeMain;
    private int currentMissionNum;
    private readonly string titleTextID;
    private readonly string statusTextID;
    private int currentConditionNum;
    private readonly ConfigTypeID conditionID;
    private readonly ConfigTypeID rewardID;
    private readonly TutorialManager.TutorialType tutorialType;

    public TutorialMissionPlayer(GameModeMain? gameModeMain, int order, TutorialManager? manager, string titleTextID, string statusTextID,
        TutorialManager.TutorialType tutorialType, int currentConditionNum, ConfigTypeID conditionID, ConfigTypeID rewardID)
        : base(order, manager)
    {
        this.gameModeMain = gameModeMain;
        this.titleTextID = titleTextID;
        this.statusTextID = statusTextID;
        this.tutorialType = tutorialType;
        this.currentConditionNum = currentConditionNum;
        this.conditionID = conditionID;
        this.rewardID = rewardID;
    }

    public int CurrentMissionNum => currentMissionNum;

    public int StartingCount => currentConditionNum;

    /// <summary>The count the mission starts from when it is entered next.</summary>
    public void SetStartingCount(int count) => currentConditionNum = count;

    public override void Enter()
    {
        var windows = gameModeMain?.GetWindowManager();
        if (gameModeMain == null || windows == null)
        {
            return;
        }

        // The chat closes before the manager and table are checked, so if either is missing it
        // stays closed and no mission starts.
        windows.Close(WindowID.TutorialChatWin);
        var manager = gameModeMain.GetTutorialManager();
        if (manager == null || gameModeMain.GetTable()?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config)
        {
            return;
        }

        // A negative starting count is raised to 0; one at or above the goal passes unchanged.
        int start = Math.Max(0, currentConditionNum);
        int goal = (int)config.GetData(conditionID);
        double reward = config.GetData(rewardID);
        manager.SetMissionNum(tutorialType, start);
        manager.SetMissionFinishNum(tutorialType, goal);
        manager.TutorialRewardMoney = reward;
        // The window gets the reward cut to a whole number, while the manager keeps the fraction:
        // 99.5 is shown as 99.
        windows.Execute(null, new OpenTutorialMissionWinMsg(tutorialType, titleTextID, statusTextID, start, goal, (int)reward), null);
    }

    public override void Update()
    {
        var manager = gameModeMain?.GetTutorialManager();
        if (manager != null)
        {
            currentMissionNum = manager.GetMissionNum(tutorialType);
        }
    }

    public override void Finish()
    {
    }
}
