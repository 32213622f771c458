/*
 * Passes a new count to the mission card without opening it; false means no such card was found,
 * so the count went nowhere and is not kept for later.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>Rewrites the mission card's count (open or not).</summary>
public readonly record struct RefreshTutorialMissionNumMsg(int MissionNum) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.TutorialMissionWin) is not ITutorialMissionWindow window)
        {
            return false;
        }

        window.RefreshMissionNum(MissionNum);
        return true;
    }
}
