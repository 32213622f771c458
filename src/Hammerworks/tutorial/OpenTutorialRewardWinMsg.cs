using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>Shows the mission reward (money only: the tutorials pay no diamonds); closing it pays and moves on.</summary>
public readonly record struct OpenTutorialRewardWinMsg(TutorialManager.TutorialType MyTutorialType, double RewardMoney) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.TutorialRewardWin) is not ITutorialRewardWindow window)
        {
            return false;
        }

        window.SetData(MyTutorialType, 0, RewardMoney);
        controller.Open(WindowID.TutorialRewardWin, true);
        return true;
    }
}
