using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Shows a machine the player did not have before.</summary>
public readonly record struct OpenNewMachineWindowMsg(int MachineID) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        MachineWindows.Open(controller, WindowID.NewMachineWin, MachineID);
}
