using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Records how the player entered the next coin-dungeon run and its price.</summary>
public readonly record struct SetCoinDungeonJoinCostMsg(int JoinType, int DiaCost) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetGameRule(GameRuleID.Type1CoinDungeon) is not GameRuleCoinDungeon rule)
        {
            return false;
        }

        rule.SetJoinType(JoinType, DiaCost);
        return true;
    }
}
