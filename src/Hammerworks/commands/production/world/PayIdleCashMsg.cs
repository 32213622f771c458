using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>A world's idle-cash interval ended: its <see cref="Amount"/> is paid and the next interval starts at <see cref="Ticks"/>.</summary>
public readonly record struct PayIdleCashMsg(int World, double Amount, long Ticks) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        controller!.Execute(null, new AddUserMoneyMsg(Amount, Earned: false), null);
        user.SetIdleCashRemainTime(World, Ticks);
        return true;
    }
}
