using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Currency;

/// <summary>The developer panel's twin of <see cref="AddUserInfoIntValueMsg"/>; its key field bears the store's name.</summary>
public readonly record struct AddUserIntDataMsg(IntUserInfoIndex UserInfo, int Value) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        user.AddIntData(UserInfo, Value);
        return true;
    }
}
