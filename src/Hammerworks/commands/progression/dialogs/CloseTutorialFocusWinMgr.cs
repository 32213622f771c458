using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>Hides the tutorial's focus mask and pointing finger (each when asked).</summary>
public readonly record struct CloseTutorialFocusWinMgr(bool HideMask, bool HideFinger) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller == null)
        {
            return false;
        }

        controller.SetMaskOn(!HideMask, !HideFinger);
        return true;
    }
}
