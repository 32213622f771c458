using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>A boost suggestion kept for its senders; it changes nothing (offers come from the waiting intervals).</summary>
public sealed class SuggestBoostMsg : IMessageAction<GameModeMain>
{
    public SuggestBoostMsg(GameEvent eventType) => EventType = eventType;

    public GameEvent EventType { get; }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) => controller != null;
}
