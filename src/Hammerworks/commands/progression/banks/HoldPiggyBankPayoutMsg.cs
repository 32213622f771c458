using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Banks;

/// <summary>
/// The diamond piggy bank shows its sum: the purchase pays that sum, and the level total it was counted from
/// becomes the bank's new start once bought.
/// </summary>
public readonly record struct HoldPiggyBankPayoutMsg(int Diamond, int TotalLevel) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null)
        {
            return false;
        }

        user.SetIntData(IntUserInfoIndex.PiggyBankDia, Diamond);
        user.SetIntData(IntUserInfoIndex.PiggyBankTryDiaReceiveTotalLevel, TotalLevel);
        return true;
    }
}
