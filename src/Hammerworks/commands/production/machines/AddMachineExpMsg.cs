/*
 * Adds the signed amount to the machine's stored experience, then lets
 * MachineLevelUpgradeMsg.RefreshMounted bring the scene machine's stats up to date; that second
 * step does nothing when the lookup finds no scene machine.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>The developer cell's experience change of an owned machine (negative lowers it).</summary>
public readonly record struct AddMachineExpMsg(int MachineID, int AddExpValue) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        user.AddMachineExp(MachineID, AddExpValue);
        MachineLevelUpgradeMsg.RefreshMounted(controller!, user, MachineID);
        return true;
    }
}
