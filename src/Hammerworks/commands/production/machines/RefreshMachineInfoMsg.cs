/*
 * Passes the request to WindowRefresh for the catalogue window and returns its result;
 * MachineWindows.Open sends this after a machine stops being new.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Redraws the machine catalogue.</summary>
public readonly record struct RefreshMachineInfoMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowRefresh.Refresh(controller, WindowID.MachineInfoWin);
}
