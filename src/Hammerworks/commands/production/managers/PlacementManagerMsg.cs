/*
 * Records a manager's place in the player state, then brings the scene in line when the world
 * factory is the selected one. A successful scene placement is followed by the manager's data, the
 * tutorial signal, an optional analytics entry and the line screen's updates. The red dot is
 * refreshed in every case that passes the opening checks.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>
/// Places a hired manager on a line of a world factory. In the selected world factory the manager also walks
/// onto the line in the scene; elsewhere only the player state changes.
/// </summary>
public readonly record struct PlacementManagerMsg(int WorldFactoryIndex, int LineIndex, long ManagerGUID, bool EventLog) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var dots = controller?.GetReddotController();
        // The main rule is fetched by ID, so it need not be the current one, though some current
        // rule must exist. An unknown guid is refused here, before any state changes.
        if (user == null || dots == null || controller!.GetCurrentRule() == null || user.GetManager(ManagerGUID) == null
            || controller.GetGameRule(GameRuleID.Main) is not GameRuleMain rule)
        {
            return false;
        }

        user.PlacementManager(WorldFactoryIndex, LineIndex, ManagerGUID);
        // The world factory test comes first, so the scene call is never made for another factory.
        // If the scene call returns false, the player state keeps the placement and the result is
        // still true.
        if (WorldFactoryIndex == user.GetSelectedWorldFactory() && rule.PlacementManager(controller.GetLine(LineIndex), ManagerGUID))
        {
            controller.Execute(null, new SetManagerDataMsg(LineIndex), null);
            controller.Execute(null, new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Free, TutorialSignals.ManagerPlaced), null);
            // The flag controls only this log entry; the placement is the same without it.
            if (EventLog)
            {
                ProductionAnalytics.Log(controller, "log_mgr_pos",
                    AnalyticsParameter.Of("idx", ManagerGUID.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                    AnalyticsParameter.Of("slot", LineIndex));
            }

            var screens = controller.GetWorldSpaceWindowManager();
            screens?.Execute(null, new RefreshIngameManagerIconMsg(LineIndex), null);
            screens?.Execute(null, new ShowNewManagerPlacementMsg(LineIndex), null);
        }

        dots.Refresh(ReddotNotificationID.ManagerNew);
        return true;
    }
}
