using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Banks;

/// <summary>Opening a piggy bank drops the diamond payout it last showed; the diamond page holds a new one.</summary>
public readonly record struct DropPiggyBankPayoutMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null)
        {
            return false;
        }

        user.SetIntData(IntUserInfoIndex.PiggyBankDia, 0);
        return true;
    }
}
