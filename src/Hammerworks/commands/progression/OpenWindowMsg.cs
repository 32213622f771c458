using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression;

/// <summary>Opens a window over the others. The second flag is carried for its senders and not read.</summary>
public readonly record struct OpenWindowMsg(WindowID openWindowID, bool ifOpenWillClose) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller == null)
        {
            return false;
        }

        controller.Open(openWindowID, true);
        return controller.GetUserInfo() != null;
    }
}
