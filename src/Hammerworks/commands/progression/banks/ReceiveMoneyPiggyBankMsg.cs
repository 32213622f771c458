using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Banks;

/// <summary>
/// Empties the money piggy bank: its <see cref="Money"/> for <see cref="Cost"/> diamonds, and the level total it was
/// counted from becomes its new start. Refused, and nothing changed, while the diamonds fall short.
/// </summary>
public readonly record struct ReceiveMoneyPiggyBankMsg(int Cost, double Money, int TotalLevel) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (controller == null || user == null || user.GetIntData(IntUserInfoIndex.Diamond) < Cost)
        {
            return false;
        }

        controller.SendMsgToGameMode(new AddMoneyDiaMsg(-Cost));
        controller.SendMsgToGameMode(new AddUserMoneyMsg(Money, Earned: false));
        user.SetIntData(IntUserInfoIndex.PiggyBankMoneyReceiveTotalLevel, TotalLevel);
        return true;
    }
}
