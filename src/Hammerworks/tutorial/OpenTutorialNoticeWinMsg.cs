using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Tutorial;

/// <summary>Shows the tutorial notice panel with a text id and its one argument (which may be null).</summary>
public readonly record struct OpenTutorialNoticeWinMsg(string DescID, string? Arg) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.TutorialNoticewin) is not ITutorialNoticeWindow window)
        {
            return false;
        }

        window.SetData(DescID, new object?[] { Arg });
        controller.Open(WindowID.TutorialNoticewin, true);
        return true;
    }
}
