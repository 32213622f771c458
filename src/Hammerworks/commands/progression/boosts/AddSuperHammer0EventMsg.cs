/*
 * Adds one to the player's stored hit count and, once the count reaches the configured number,
 * runs StartBoostMsg on the same controller and sets the count back to zero. A tap made while the
 * hammer is locked, already running or in the tutorial returns false and is not counted.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>Counts one tap toward the super hammer; the set number of taps starts it.</summary>
public readonly record struct AddSuperHammer0EventMsg : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (controller == null || user == null || controller.GetTable()?.GetTable(TableIndex.ConfigCommon) is not ConfigCommonTable config)
        {
            return false;
        }

        bool unlocked = user.GetIntData(IntUserInfoIndex.SellOffCount) >= 1
            || user.GetSelectedWorldFactoryLevel() >= config.GetData(ConfigTypeID.SUPER_HAMMER_UNLOCK_FACTORY_LEVEL);
        bool running = controller.GetGameEventController().GetRunningEvent(GameEvent.SuperHammer_0, GlobalConstants.GlobalIndex) != null;
        if (!unlocked || running || controller.IsTutorial())
        {
            return false;
        }

        user.AddIntData(IntUserInfoIndex.SuperHammerHitCount, 1);
        // The count is read after the add, so with a required count of 50 the tap that raises 49
        // to 50 starts the boost itself.
        if (user.GetIntData(IntUserInfoIndex.SuperHammerHitCount) >= (int)config.GetData(ConfigTypeID.SUPER_HAMMER_REQUIRED_HIT_COUNT))
        {
            controller.Execute(null, new StartBoostMsg(GameEvent.SuperHammer_0, GlobalConstants.GlobalIndex, 2), null);
            user.SetIntData(IntUserInfoIndex.SuperHammerHitCount, 0);
        }

        return true;
    }
}
