/*
 * Writes a status straight into the player's integer data, using the achievement index as the slot
 * number.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Achievements;

/// <summary>Sets the ad status of one achievement counter; indexes outside the achievement counters are ignored.</summary>
public readonly record struct SetAchievementADStatusMsg(int AchievementIndex, int Status) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        // Both bounds are inclusive, and they keep a stray index from overwriting unrelated player
        // data.
        if (user != null
            && AchievementIndex >= (int)IntUserInfoIndex.AchievementHammerTabCount
            && AchievementIndex <= (int)IntUserInfoIndex.AchievementAddWatchCount)
        {
            user.SetIntData((IntUserInfoIndex)AchievementIndex, Status);
        }

        // True is returned even when nothing was written, so the result does not confirm the
        // change.
        return true;
    }
}
