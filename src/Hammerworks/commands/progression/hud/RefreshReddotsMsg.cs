/*
 * Passes the badge ID it carries to the mode's reddot controller for a single refresh, and returns
 * false when there is no mode or no such controller.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Progression.Hud;

/// <summary>Recomputes one badge.</summary>
public readonly record struct RefreshReddotsMsg(ReddotNotificationID NotificationID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var dots = controller?.GetReddotController();
        if (dots == null)
        {
            return false;
        }

        dots.Refresh(NotificationID);
        return true;
    }
}
