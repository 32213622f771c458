using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>The machine catalogue was seen: no machine is marked new any more.</summary>
public readonly record struct RemoveAllNewMachineMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null)
        {
            return false;
        }

        user.RemoveAllNewMachine();
        return true;
    }
}
