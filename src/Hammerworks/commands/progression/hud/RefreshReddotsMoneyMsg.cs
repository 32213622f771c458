/*
 * Walks a fixed list of badge IDs and has the mode's reddot controller refresh them one after
 * another. Without a mode or a reddot controller it returns false and refreshes nothing.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Progression.Hud;

/// <summary>Recomputes the badges that depend on money and diamonds, in a fixed order.</summary>
public readonly record struct RefreshReddotsMoneyMsg : IMessageAction<GameModeMain>
{
    /// <summary>
    /// The array order is the refresh order. It is static, so sending the command builds no new
    /// list.
    /// </summary>
    private static readonly ReddotNotificationID[] MoneyDots =
    [
        ReddotNotificationID.FactoryInfo,
        ReddotNotificationID.Shop,
        ReddotNotificationID.Supplyer,
        ReddotNotificationID.FactorySlot,
        ReddotNotificationID.ManagerNew,
        ReddotNotificationID.OpenProductionLine,
        ReddotNotificationID.OpenFactoryLine,
    ];

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var dots = controller?.GetReddotController();
        if (dots == null)
        {
            return false;
        }

        foreach (var id in MoneyDots)
        {
            dots.Refresh(id);
        }

        return true;
    }
}
