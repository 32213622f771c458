using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Currency;

/// <summary>
/// After a money change, the open level-up popups (slot, factory, supply machine) recolour their price, so a
/// price the player could not pay when the popup opened turns white once the money covers it, and back.
/// </summary>
public readonly record struct RefreshMoneyFollowingWinsMsg : IMessageAction<WindowID, WindowManager>
{
    private static readonly WindowID[] Windows = { WindowID.SlotControlWin, WindowID.FactoryInfoWin, WindowID.SupplyMachineWin };

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller == null)
        {
            return false;
        }

        foreach (var id in Windows)
        {
            if (controller.IsOpen(id) && controller.Get(id) is IMoneyFollowingWindow window)
            {
                window.RefreshMoney();
            }
        }

        return true;
    }
}
