using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Records how the player entered the next run of a timed rule (free, diamonds, ad, ad retry) and its price.</summary>
public readonly record struct SetRunJoinCostMsg(GameRuleID Rule, int JoinType, int DiaCost) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetGameRule(Rule) is not TimedRunRule rule)
        {
            return false;
        }

        rule.SetJoinType(JoinType, DiaCost);
        return true;
    }
}
