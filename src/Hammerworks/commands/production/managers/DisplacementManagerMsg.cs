/*
 * Clears a line's manager from the player state first and then, for the selected world factory
 * only, from the scene through the main rule. The line's icon and the new-manager red dot are
 * refreshed last, so they are asked to redraw after the state has changed.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>Takes the manager off a line of a world factory; in the selected one the scene manager leaves too.</summary>
public readonly record struct DisplacementManagerMsg(int WorldFactoryIndex, int LineIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var dots = controller?.GetReddotController();
        if (user == null || dots == null || controller!.GetCurrentRule() is not GameRuleMain rule)
        {
            return false;
        }

        user.DisplacementManager(WorldFactoryIndex, LineIndex);
        // For another world factory the work ends here: no scene manager, icon or red dot is
        // touched.
        if (WorldFactoryIndex != user.GetSelectedWorldFactory())
        {
            return true;
        }

        // The icon is redrawn only when the rule reports that the scene removal took place.
        if (rule.DisplacementManager(controller.GetLine(LineIndex)))
        {
            controller.GetWorldSpaceWindowManager()?.Execute(null, new RefreshIngameManagerIconMsg(LineIndex), null);
        }

        dots.Refresh(ReddotNotificationID.ManagerNew);
        return true;
    }
}
