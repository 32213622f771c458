using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Opens the training window of a machine from its catalogue cell.</summary>
public readonly record struct OpenTrainWindowMsg(int MachineID) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        MachineWindows.Open(controller, WindowID.TrainingWin, MachineID);
}
