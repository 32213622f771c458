using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The player-state counter of a timed run's failures, which prices its retry; null for other rules.</summary>
public static class RunFailCounter
{
    public static IntUserInfoIndex? Of(GameRuleID rule) => rule switch
    {
        GameRuleID.Challenge => IntUserInfoIndex.SellOffFailCount,
        GameRuleID.Type1CoinDungeon => IntUserInfoIndex.Type1CoinDungeonFailCount,
        _ => null,
    };
}
