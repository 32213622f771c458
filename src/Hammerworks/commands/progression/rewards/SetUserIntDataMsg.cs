/*
 * Overwrites one integer of the player's data, reached through the game mode, and returns false
 * when either is missing.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>Sets one entry of the player's integer store.</summary>
public readonly record struct SetUserIntDataMsg(IntUserInfoIndex UserInfo, int Value) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        // Replaces the stored number: 3 written over 5 leaves 3, not 8.
        user.SetIntData(UserInfo, Value);
        return true;
    }
}
