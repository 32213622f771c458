using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>Redraws the manager list window.</summary>
public readonly record struct RefreshManagerWin : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.ManagerWin) is not IRefreshableWindow window)
        {
            return false;
        }

        window.Refresh();
        return true;
    }
}
