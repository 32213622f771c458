/*
 * Hands the progress to the loading window without a range check, and answers false when there is
 * no controller or no window implementing ILoadingWindow.
 */
using Hammerworks.Core.Ui;

namespace Hammerworks.Core.Commands;

/// <summary>Sets the loading screen's gauge (0 to 1).</summary>
public readonly record struct ChangeLoadingWinGaugeMsg(float Progress) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.LoadingWin) is not ILoadingWindow win)
            return false;
        win.SetProgress(Progress);
        return true;
    }
}
