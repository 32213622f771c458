using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Takes the machine out of a slot, in the player state and in the scene. Its senders redraw the slots.</summary>
public readonly record struct UnmountMachineMsg(int WorldFactoryIndex, int LineIndex, int SlotIndex, bool forceUnmount) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || controller!.GetTable() == null || controller.GetCurrentRule() is not GameRuleMain rule)
        {
            return false;
        }

        int worldFactory = WorldFactoryIndex < 0 ? user.GetSelectedWorldFactory() : WorldFactoryIndex;
        user.UnmountMachine(worldFactory, LineIndex, SlotIndex);

        // Only the selected world factory has scene machines.
        if (worldFactory == user.GetSelectedWorldFactory())
        {
            rule.UnMountMachine(controller.GetLine(LineIndex), SlotIndex);
        }

        return true;
    }
}
