using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>Ends a cloud save's wait: the wait popup closes and an alert tells whether the save went through.</summary>
public readonly record struct ShowCloudSaveResultMsg(bool Success) : IMessageAction<WindowID, WindowManager>
{
    public const string TitleTextID = "Option_Cloud_Save";

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.AlertPopupWin) is not IAlertWindow)
        {
            return false;
        }

        if (controller.IsOpen(WindowID.DefaultLoadingWin))
        {
            controller.Close(WindowID.DefaultLoadingWin);
        }

        return new OpenAlertWinMsg(TitleTextID, Success ? "Cloud_Save_Success" : "Cloud_Save_Fail", null).Execute(sender, controller);
    }
}
