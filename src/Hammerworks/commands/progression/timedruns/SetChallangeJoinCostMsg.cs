using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Records how the player enters the next takeover challenge (free, diamonds, ad, ad retry) and its price.</summary>
public readonly record struct SetChallangeJoinCostMsg(int JoinType, int DiaCost) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) =>
        TimedRunRule.SetJoinCost(controller, GameRuleID.Challenge, JoinType, DiaCost);
}
