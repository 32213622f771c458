using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>A world's idle-cash interval starts counting at <see cref="Ticks"/> (its card found none running).</summary>
public readonly record struct StartIdleCashMsg(int World, long Ticks) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        user.SetIdleCashRemainTime(World, Ticks);
        return true;
    }
}
