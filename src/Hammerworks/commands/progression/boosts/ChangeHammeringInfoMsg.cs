/*
 * Passes the event to ChangeHammer of the rule registered as Main. StartBoostMsg sends the boost
 * that begins, FinishBoostMsg the one still running or GameEvent.None for the plain look.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>Switches the Main rule's tap look and sound.</summary>
public readonly record struct ChangeHammeringInfoMsg(GameEvent NewGameEvent) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetGameRule(GameRuleID.Main) is not GameRuleMain rule)
        {
            return false;
        }

        rule.ChangeHammer(NewGameEvent);
        return true;
    }
}
