using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>Developer button of a lab cell: the item leaves the player state and its buffs leave the sums.</summary>
public readonly record struct RemoveLabItemMsg(int LabItemID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        user.RemoveLabItem(LabItemID);
        controller!.GetStatCalculator()?.RefreshLabStats();
        return true;
    }
}
