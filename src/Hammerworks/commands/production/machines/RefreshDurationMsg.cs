/*
 * Passes a machine's durability on to its line, and returns false when the line has no owner or
 * does not hold the machine, whose index is then negative.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Line;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>A machine's durability changed: its slot's bar on the line screen follows.</summary>
public readonly record struct RefreshDurationMsg(int MachineID, int CurrentDuration, int MaxDuration) : IMessageAction<ProductionLine>
{
    public bool Execute(IMessagePort<ProductionLine>? sender, ProductionLine controller)
    {
        if (controller?.GetOwner() == null || controller.GetMachineIndex(MachineID) < 0)
        {
            return false;
        }

        controller.RefreshDuration(MachineID, CurrentDuration, MaxDuration);
        return true;
    }
}
