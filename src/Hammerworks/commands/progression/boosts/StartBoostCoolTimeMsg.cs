/*
 * Passes the event and its index to StartCoolTime of the mode's event controller, and returns true
 * whenever there is a controller.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>Starts a boost's cool time again from zero (an offer declined or run out).</summary>
public sealed class StartBoostCoolTimeMsg : IMessageAction<GameModeMain>
{
    public StartBoostCoolTimeMsg(GameEvent eventType, int factoryIndex)
    {
        this.eventType = eventType;
        FactoryIndex = factoryIndex;
    }

    public GameEvent eventType { get; }

    /// <summary>
    /// Handed on unchanged. Boosts that are not tied to a line are looked up in the event
    /// controller under GlobalConstants.GlobalIndex.
    /// </summary>
    public int FactoryIndex { get; }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null)
        {
            return false;
        }

        controller.GetGameEventController().StartCoolTime(eventType, FactoryIndex);
        return true;
    }
}
