/*
 * Maps the boost type to a float key and overwrites the value held there, so the last message for
 * a type wins. The key depends on the type alone, with no line index in it.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>Stores the remaining time of a power, money or supply boost in the player's float store.</summary>
public readonly record struct SaveGameEventUserInfoMsg(GameEvent EventType, float Value) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var key = EventType switch
        {
            GameEvent.PowerBoost => FloatUserInfoIndex.PowerBoostRemainTime,
            GameEvent.MoneyBoost => FloatUserInfoIndex.MoneyBoostRemainTime,
            GameEvent.SupplyBoost => FloatUserInfoIndex.SupplyBoostRemainTime,
            _ => FloatUserInfoIndex.None,
        };
        // None stands for an event without a stored time, such as SuperHammer_0; refusing it keeps
        // anything from being written under that key.
        if (user == null || key == FloatUserInfoIndex.None)
        {
            return false;
        }

        user.SetFloatData(key, Value);
        return true;
    }
}
