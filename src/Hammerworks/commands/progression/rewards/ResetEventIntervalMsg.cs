/*
 * Passes the event and factory index to the game mode's event controller, which starts the cool
 * time; false means there was no game mode, and true says nothing about the event itself.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>Restarts an event's cool time (the money drone after its window closes).</summary>
public readonly record struct ResetEventIntervalMsg(GameEvent TargetEvent, int FactoryIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null)
        {
            return false;
        }

        controller.GetGameEventController().StartCoolTime(TargetEvent, FactoryIndex);
        return true;
    }
}
