using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Banks;

/// <summary>
/// Spends gold in the money box: <see cref="Spent"/> gold leaves the stock and <see cref="Credit"/> (the gold with
/// any ad bonus) counts toward the bonus of the gold spent. Refused, and nothing changed, beyond the gold held.
/// </summary>
public readonly record struct UseGoldMsg(int Spent, int Credit) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null || Spent <= 0 || Credit < 0 || Spent > user.GetIntData(IntUserInfoIndex.Gold))
        {
            return false;
        }

        user.AddIntData(IntUserInfoIndex.UsedCreditNum, Credit);
        user.AddIntData(IntUserInfoIndex.Gold, -Spent);
        return true;
    }
}
