/*
 * Ends one boost by setting its factors to 1, then refreshing what depends on them, and finally
 * notifying the controller that the boost is off. Supply boosts are kept per line under
 * FactoryIndex; the other kinds use the global index. An event that matches no case resets
 * nothing, yet is still notified and returns true.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression;

/// <summary>A boost's running phase ended: its multipliers return to 1 and its effects end.</summary>
public readonly record struct FinishBoostMsg(GameEvent EventType, int FactoryIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var factors = controller?.GetStatCalculator()?.GetBonusFactors();
        if (controller == null || factors == null)
        {
            return false;
        }

        const int global = GlobalConstants.GlobalIndex;
        switch (EventType)
        {
            case GameEvent.PowerBoost:
                // The factor is reset before the refresh, so that a recalculation reading it finds
                // 1 and not the boosted value.
                factors.Set(BonusFactor.Index.PowerBoost, global, 1f);
                controller.RemovePowerBoostEmoticons();
                controller.RefreshAllMachineStats();
                break;
            case GameEvent.MoneyBoost:
                factors.Set(BonusFactor.Index.MoneyBoost, global, 1f);
                controller.Execute(null, new ChangeHammeringInfoMsg(GameEvent.None), null);
                break;
            case GameEvent.SupplyBoost:
                // A supply boost has two factors, and both must be reset for the same line: with
                // FactoryIndex 2, only the entries under 2 change.
                factors.Set(BonusFactor.Index.SupplyBoostMaxAmount, FactoryIndex, 1f);
                factors.Set(BonusFactor.Index.SupplyBoostSpeed, FactoryIndex, 1f);
                controller.RefreshLineProduct(FactoryIndex);
                controller.SetLineBoostEffect(FactoryIndex, false);
                break;
            case GameEvent.SuperHammer_0:
                factors.Set(BonusFactor.Index.SuperHammer_0, global, 1f);
                controller.Execute(null, new ChangeHammeringInfoMsg(GameEvent.None), null);
                controller.RefreshHammerPower();
                break;
        }

        // Reached for each event type, with false meaning that the boost is no longer running.
        controller.NotifyBoostChanged(EventType, FactoryIndex, false);
        return true;
    }
}
