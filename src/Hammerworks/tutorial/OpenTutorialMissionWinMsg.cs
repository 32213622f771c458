/*
 * Opens the mission card with a mission's texts, count and reward. The constructor keeps the
 * values until Execute looks the card up among the windows, fills it and only then opens it, so it
 * comes up with this mission's data.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>Fills the tutorial mission card with a mission, its count so far and its reward, and shows it.</summary>
public readonly record struct OpenTutorialMissionWinMsg : IMessageAction<WindowID, WindowManager>
{
    public readonly string MissionTextID;
    public readonly string MissionStatusID;
    public readonly int CurrentNum;
    public readonly int FinishNum;
    public readonly int RewardMoney;
    public readonly TutorialManager.TutorialType MyTutorialType;

    public OpenTutorialMissionWinMsg(TutorialManager.TutorialType tutorialType, string missionTextID, string missionStatusID, int currentNum, int finishNum, int rewardMoney)
    {
        MyTutorialType = tutorialType;
        MissionTextID = missionTextID;
        MissionStatusID = missionStatusID;
        CurrentNum = currentNum;
        FinishNum = finishNum;
        RewardMoney = rewardMoney;
    }

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        // A null controller, a missing window and one that is no mission card all fail this
        // pattern, so each ends in false with nothing filled or opened.
        if (controller?.Get(WindowID.TutorialMissionWin) is not ITutorialMissionWindow window)
        {
            return false;
        }

        // The argument order matters: the two texts and the three ints could be swapped without a
        // compile error.
        window.SetData(MyTutorialType, MissionTextID, MissionStatusID, CurrentNum, FinishNum, RewardMoney);
        controller.Open(WindowID.TutorialMissionWin, true);
        return true;
    }
}
