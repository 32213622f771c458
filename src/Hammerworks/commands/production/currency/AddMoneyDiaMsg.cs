using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Currency;

/// <summary>Adds diamonds (a negative amount pays); a heap object because its senders build it once and keep it.</summary>
public sealed class AddMoneyDiaMsg : IMessageAction<GameModeMain>
{
    public int AddDia;

    public AddMoneyDiaMsg(int addDia) => AddDia = addDia;

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        user.AddIntData(IntUserInfoIndex.Diamond, AddDia);
        controller!.Execute(null, new RefreshReddotsMoneyMsg(), null);
        return true;
    }
}
