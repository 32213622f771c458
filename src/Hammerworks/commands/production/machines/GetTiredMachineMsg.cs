using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>A manager without a target asks its line for the oldest tired machine and the point to heal it from.</summary>
public readonly record struct GetTiredMachineMsg(Manager ManagerInLine) : IMessageAction<ProductionLine>
{
    public bool Execute(IMessagePort<ProductionLine>? sender, ProductionLine controller)
    {
        var machine = controller?.GetTiredMachine();
        if (ManagerInLine == null || machine == null)
        {
            return false;
        }

        ManagerInLine.SetTiredMachine(machine, controller!.GetManagerPosition(controller.GetMachineIndex(machine)));
        return true;
    }
}
