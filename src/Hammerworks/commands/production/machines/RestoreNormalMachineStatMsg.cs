using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Recomputes the stats of every machine on a line, so temporary stats of a mode or boost are gone.</summary>
public readonly record struct RestoreNormalMachineStatMsg(int FactoryIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null)
        {
            return false;
        }

        for (int slot = 0; slot < ProductionLine.MachineSlotCount; slot++)
        {
            var machine = controller.GetMachine(FactoryIndex, slot);
            if (machine != null)
            {
                controller.Execute(null, new SetMachineDataMsg(machine, false, false), null);
            }
        }

        return true;
    }
}
