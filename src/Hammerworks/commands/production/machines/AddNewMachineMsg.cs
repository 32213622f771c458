using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>The developer cell's grant of a machine at level 1, in the Main rule only.</summary>
public readonly record struct AddNewMachineMsg(int NewMachineID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetCurrentRule() is not GameRuleMain rule)
        {
            return false;
        }

        rule.AddMachine(NewMachineID);
        return true;
    }
}
