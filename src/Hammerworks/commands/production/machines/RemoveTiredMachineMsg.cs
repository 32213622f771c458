using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Drops a machine from the line's tired queue (healed or turned off); the manager's target clears.</summary>
public readonly record struct RemoveTiredMachineMsg(Machine Target) : IMessageAction<ProductionLine>
{
    public bool Execute(IMessagePort<ProductionLine>? sender, ProductionLine controller)
    {
        if (controller == null)
        {
            return false;
        }

        controller.RemoveTiredMachine(Target);
        return true;
    }
}
