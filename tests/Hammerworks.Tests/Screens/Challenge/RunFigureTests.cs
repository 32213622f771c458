/*
 * Checks the small calculations behind timed runs without booting the game: two success rates, the
 * HUD percentage and the choice of factory row for a dungeon. The methods under test are static
 * and take plain values or a small table, so each case stands alone.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Challenge;

namespace Hammerworks.Tests.Screens.Challenge;

public class RunFigureTests
{
    /// <summary>
    /// 500 of 1000 gives 0.5, and the share is not capped, so 2500 of 1000 gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(500d, 1000d, "0.5")]
    [InlineData(1d, 0d, "0")]
    [InlineData(2500d, 1000d, "2.5")]
    public void The_challenge_success_rate_is_a_share_of_the_goal_and_zero_without_one(double money, double goal, string expected) =>
        Assert.Equal(expected, OpenChallengeResultWinToGameModeMsg.Ratio(money, goal));

    /// <summary>
    /// Unlike the challenge rate this keeps two decimals: 12 of 30 reads 0.40, not 0.4.
    /// </summary>
    [Theory]
    [InlineData(12, 30, "0.40")]
    [InlineData(1, 0, "0.00")]
    public void The_dungeon_success_rate_is_F2_and_zero_without_a_goal(int coins, int goal, string expected) =>
        Assert.Equal(expected, OpenCoinDungeonResultWinToGameModeMsg.Ratio(coins, goal));

    /// <summary>
    /// With no goal, 5 is divided by 1 and reads 500%, where the success rates above give zero.
    /// </summary>
    [Theory]
    [InlineData(0d, 1000d, "0%")]
    [InlineData(1500d, 1000d, "150%")]
    [InlineData(5d, 0d, "500%")]
    public void The_hud_percentage_passes_100_and_takes_a_zero_goal_as_one(double money, double goal, string expected) =>
        Assert.Equal(expected, ChallengeTopHUDWin.Percent(money, goal));

    /// <summary>
    /// The rows run from 0 to 2. One sell-off asks for row 2; two would ask for row 3, which does
    /// not exist, so the last row is used, as it is for seven.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(7, 2)]
    public void The_dungeon_takes_the_next_world_factory_or_with_the_last_one_owned_the_last_row(int sellOffs, int expectedRow)
    {
        var table = new FactoryRebirthTable();
        table.SetDatas(new List<FactoryRebirthTableData?>
        {
            new() { RebirthCount = 0 }, new() { RebirthCount = 1 }, new() { RebirthCount = 2 },
        });
        table.LoadingPostProcess();
        Assert.Equal(expectedRow, SetUpCoinDungeonInfoMsg.NextOrLastRebirth(table, sellOffs)!.RebirthCount);
    }
}
