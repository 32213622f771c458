using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// Takes a reached tutorial mission's reward: the mission card closes, the mission step may be left, and the reward
/// window shows the money (which it pays, and the tutorial moves on, when it closes).
/// </summary>
public readonly record struct ReceiveTutorialMissionRewardMsg(TutorialManager.TutorialType MyTutorialType) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var manager = (controller?.GetOwner() as GameModeMain)?.GetTutorialManager();
        if (controller?.Get(WindowID.TutorialMissionWin) == null || manager == null)
        {
            return false;
        }

        controller.Close(WindowID.TutorialMissionWin);
        double money = manager.TutorialRewardMoney;
        manager.FinishRunningTutorial(MyTutorialType);
        controller.Execute(sender, new OpenTutorialRewardWinMsg(MyTutorialType, money), null);
        return true;
    }
}
