using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>
/// Moves a machine that works in another world factory into a slot of the selected one; a machine already in
/// that slot takes the moved one's old place over there.
/// </summary>
public readonly record struct ReplaceMachineFromWorldFactoryMsg(int NewWorldFactoryIndex, int NewLineIndex, int NewSlotIndex, int MachineID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        int selected = user.GetSelectedWorldFactory();
        int from = user.GetMachineMountedWorldFactory(MachineID);

        // A machine already working here is moved with the mount list, not with this command.
        if (from < 0 || from == selected)
        {
            return false;
        }

        int oldLine = user.GetMachineMountedLine(from, MachineID);
        int oldSlot = user.GetMachineMountedSlot(from, MachineID);
        if (oldLine < 0 || oldSlot < 0 || !user.UnmountMachine(MachineID))
        {
            return false;
        }

        int occupant = user.GetMountedMachineID(selected, NewLineIndex, NewSlotIndex);
        if (occupant >= 0)
        {
            controller!.Execute(null, new UnmountMachineMsg(selected, NewLineIndex, NewSlotIndex, false), null);
            user.MountMachine(from, oldLine, oldSlot, occupant);
        }

        controller!.Execute(null, new MountMachineMsg(NewWorldFactoryIndex, NewLineIndex, NewSlotIndex, MachineID, false), null);
        return true;
    }
}
