using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Screens.Dialogs;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>Shows the cloud result in the wait popup, which stays open until the player closes it.</summary>
public readonly record struct SetResultDefaultLoadingWinMsg(bool Success, string NoticeTextID) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.GetWindow<DefaultLoadingWin>(WindowID.DefaultLoadingWin) is not DefaultLoadingWin win)
        {
            return false;
        }

        if (Success)
        {
            win.OnShowSuccessResult(NoticeTextID);
        }
        else
        {
            win.OnShowFailedResult(NoticeTextID);
        }

        return true;
    }
}
