using Hammerworks.Core.Ui;

namespace Hammerworks.Core.Commands;

/// <summary>Shows the cloud result in the wait popup, which stays open until the player closes it.</summary>
public readonly record struct SetResultDefaultLoadingWinMsg(bool Success, string NoticeTextID) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.DefaultLoadingWin) is not IDefaultLoadingWindow win)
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
