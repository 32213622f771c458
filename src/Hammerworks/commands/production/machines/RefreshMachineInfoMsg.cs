using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Redraws the machine catalogue.</summary>
public readonly record struct RefreshMachineInfoMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.MachineInfoWin) is not IRefreshableWindow window)
        {
            return false;
        }

        window.Refresh();
        return true;
    }
}
