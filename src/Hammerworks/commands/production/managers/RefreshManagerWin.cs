/*
 * Passes the manager list's window ID to the shared refresh helper and returns its result, so
 * senders need no reference to the window.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>Redraws the manager list window.</summary>
public readonly record struct RefreshManagerWin : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowRefresh.Refresh(controller, WindowID.ManagerWin);
}
