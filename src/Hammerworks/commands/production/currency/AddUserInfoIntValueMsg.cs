using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Currency;

/// <summary>Adds to one integer store of the player state (a missing key starts at 0).</summary>
public readonly record struct AddUserInfoIntValueMsg(IntUserInfoIndex Index, int Value) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        user.AddIntData(Index, Value);
        return true;
    }
}
