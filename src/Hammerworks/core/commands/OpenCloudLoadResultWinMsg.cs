/*
 * Opens the cloud result window only after handing it the loaded player state, and answers false
 * without opening anything when the state is null or the window manager has no such window.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;

namespace Hammerworks.Core.Commands;

/// <summary>Offers the player state read from the cloud in its result window.</summary>
public readonly record struct OpenCloudLoadResultWinMsg(UserInfo? NewUserInfo) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (NewUserInfo == null || controller?.Get(WindowID.CloudLoadResultWin) is not ICloudLoadResultWindow win)
            return false;
        win.SetData(NewUserInfo);
        controller.Open(WindowID.CloudLoadResultWin, true);
        return true;
    }
}
