using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Queues a machine that turned tired for the line's manager (oldest first; never twice).</summary>
public readonly record struct AddTiredMachineMsg(Machine TiredMachine) : IMessageAction<ProductionLine>
{
    public bool Execute(IMessagePort<ProductionLine>? sender, ProductionLine controller)
    {
        if (controller == null || TiredMachine == null)
        {
            return false;
        }

        controller.AddTiredMachine(TiredMachine);
        return true;
    }
}
