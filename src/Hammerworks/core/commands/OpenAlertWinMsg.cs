using Hammerworks.Core.Ui;

namespace Hammerworks.Core.Commands;

/// <summary>Shows the alert popup with a title text id, a message text id and the message's single argument (which may be null).</summary>
public readonly record struct OpenAlertWinMsg(string TitleTextID, string DescID, string? Arg) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.AlertPopupWin) is not IAlertWindow win)
            return false;
        win.SetData(TitleTextID, DescID, new List<object?> { Arg });
        controller.Open(WindowID.AlertPopupWin, true);
        return true;
    }
}
