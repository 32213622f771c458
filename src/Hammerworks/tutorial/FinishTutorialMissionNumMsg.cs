using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>Shows the mission card's reached state: the reward and the finish button (open or not).</summary>
public readonly record struct FinishTutorialMissionNumMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.TutorialMissionWin) is not ITutorialMissionWindow window)
        {
            return false;
        }

        window.FinishMission();
        return true;
    }
}
