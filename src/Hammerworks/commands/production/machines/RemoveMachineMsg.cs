using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>The developer panel's removal of an owned machine (its mounts are left as they are).</summary>
public readonly record struct RemoveMachineMsg(int RemoveMachineID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetCurrentRule() is not GameRuleMain rule)
        {
            return false;
        }

        rule.RemoveMachine(RemoveMachineID);
        return true;
    }
}
