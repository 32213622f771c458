using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>Opens the wait popup of a cloud save or load with its wait text; it always waits 20 s for the answer.</summary>
public readonly record struct OpenDefaultLoadingWinMsg(float WaitTime, string ContentTextID) : IMessageAction<WindowID, WindowManager>
{
    public const float Wait = 20f;

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.DefaultLoadingWin) is not IDefaultLoadingWindow window)
        {
            return false;
        }

        window.SetData(Wait, ContentTextID ?? string.Empty);
        controller.Open(WindowID.DefaultLoadingWin, true);
        return true;
    }
}
