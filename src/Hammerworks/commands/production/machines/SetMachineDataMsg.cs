using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>
/// Pushes a scene machine's computed power, speed and durability from its level and its slot's level; the
/// durability refills with <see cref="RefreshDuration"/> and the machine is fully healed with <see cref="AddHeal"/>.
/// </summary>
public readonly record struct SetMachineDataMsg(Machine Machine, bool RefreshDuration, bool AddHeal) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || Machine == null)
        {
            return false;
        }

        int worldFactory = user.GetSelectedWorldFactory();
        int line = user.GetMachineMountedLine(worldFactory, Machine.MachineID);
        int slot = user.GetMachineMountedSlot(worldFactory, Machine.MachineID);
        if (line < 0 || slot < 0)
        {
            return false;
        }

        controller!.GetStatRefresher().MachineStatRefresh(controller.GetMachine(line, slot), controller.GetStatCalculator(),
            user.GetMachineLevel(Machine.MachineID), user.GetSlotLevel(line, slot), RefreshDuration, AddHeal);
        return true;
    }
}
