using Hammerworks.Core.Ui;

namespace Hammerworks.Core.Commands;

/// <summary>Closes a window by id (the close buttons of nearly every window send it with their own id).</summary>
public readonly record struct CloseWindowMsg(WindowID openWindowID) : IMessageAction<WindowID, WindowManager>
{
    /// <param name="ifOpenWillClose">Not kept; a window that is not open has its close replayed.</param>
    public CloseWindowMsg(WindowID openWindowID, bool ifOpenWillClose)
        : this(openWindowID)
    {
    }

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller == null)
            return false;
        controller.Close(openWindowID);
        return true;
    }
}
