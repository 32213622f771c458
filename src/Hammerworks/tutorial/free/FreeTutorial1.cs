using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial.Free;

/// <summary>
/// The free tutorial's start: the factory-level mission follows at the first update. A factory already at the
/// mission's goal (raised during the first-run tutorial, or before a relaunch) gets the mission finished at once,
/// so the tutorial never stalls here.
/// </summary>
public sealed class FreeTutorial1 : TutorialStep
{
    public const int MissionOrder = 1;

    private bool stopUpdate;
    private int condition;
    private UserInfo? userInfo;

    public FreeTutorial1(GameModeMain? gameModeMain, int order, TutorialManager? manager)
        : base(gameModeMain, order, manager)
    {
    }

    public override void Enter()
    {
        if (gameModeMain == null || tutorialManager == null)
        {
            return;
        }

        CloseChat();
        userInfo = User;
        condition = gameModeMain.GetTable()?.GetTable(TableIndex.ConfigCommon) is ConfigCommonTable config
            ? (int)config.GetData(ConfigTypeID.TUTORIAL_4_MISSION_COND)
            : 0;
        SetFinish(true);
    }

    public int Condition => condition;

    public override void Update()
    {
        if (stopUpdate || userInfo == null || tutorialManager == null)
        {
            return;
        }

        // The mission counts factory levels from the level the factory has now, not the one at launch.
        stopUpdate = true;
        SetFinish(true);
        if (tutorialManager.GetTutorial(TutorialManager.TutorialType.Free, MissionOrder) is TutorialMissionPlayer mission)
        {
            mission.SetStartingCount(userInfo.GetSelectedWorldFactoryLevel());
        }

        PlayNext(TutorialManager.TutorialType.Free, MissionOrder);
    }

    public override void Finish()
    {
        HideFocus(true, true);
        gameModeMain = null;
        userInfo = null;
    }
}
