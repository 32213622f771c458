/*
 * Forwards the count to the controller, which does the adding, and returns false without a player.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Achievements;

/// <summary>Adds to an achievement counter; its red dot follows.</summary>
public readonly record struct AddAchievementCountMsg(int AchievementID, double Count) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        // The player is only tested for presence; the ID and count go on unchecked.
        if (controller?.GetUserInfo() == null)
        {
            return false;
        }

        controller.AddAchievementCount(AchievementID, Count);
        return true;
    }
}
