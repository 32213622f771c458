/*
 * Checks what the two result messages, for the challenge and for the coin dungeon, book on the
 * player and hand to their result window. Each test builds a player with a chosen number of
 * sell-offs, installs a recording window under the result's id and runs the message through the
 * fixture. Counters are read from the player, rewards and the retry offer from the window. The
 * last tests call the text helpers for the dungeon share and the analytics values directly.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

public class RunResultCommandTests
{
    /// <summary>
    /// Adds the two reward base amounts to the shared mode configuration. The player stands at the
    /// sell-off level, where a reward can be found; at level 3 the challenge message is refused.
    /// </summary>
    private static ProgressionFixture Fixture(int sellOffs) => new(
        tables: t => t.Config(ModeFixture.Config.Concat(new[]
        {
            (ConfigTypeID.CHALLENGE_SUCCESS_REWARD_BASE, 1000d),
            (ConfigTypeID.CHALLENGE_FAILED_REWARD_BASE, 40d),
        }).ToArray()),
        player: p =>
        {
            p.SetIntData(IntUserInfoIndex.SellOffCount, sellOffs);
            p.SetSelectedWorldFactoryLevel(ProgressionFixture.SellOffLevel);
        });

    /// <summary>
    /// The goal is 500: the rows below with 500 and 900 succeed, so reaching the goal exactly is
    /// enough, while 10 and 400 fail.
    /// </summary>
    private static readonly FactoryRebirthTableData Row = new() { RebirthCount = 1, TargetMoneyAmount = 500 };

    /// <summary>
    /// A failed run pays what it earned up to a cap. With 7 sell-offs, 10 earned pays 10, but 400
    /// earned pays only 120. The last row fails like the others but was entered with join type 4,
    /// and gets no retry.
    /// </summary>
    [Theory]
    [InlineData(0, 500d, 0, 0, 1000d, "result True retry False")]
    [InlineData(4, 900d, 0, 0, 2000d, "result True retry False")]
    [InlineData(7, 10d, 0, 1, 10d, "result False retry True")]
    [InlineData(7, 400d, 0, 1, 120d, "result False retry True")]
    [InlineData(0, 10d, 4, 1, 10d, "result False retry False")]
    public void A_challenge_result_books_a_failure_caps_its_consolation_and_offers_one_ad_retry(
        int sellOffs, double money, int joinType, int failsAdded, double moneyReward, string call)
    {
        using var fixture = Fixture(sellOffs);
        var window = fixture.Install(WindowID.ChallengeResultWin);

        Assert.True(fixture.Run(new OpenChallengeResultWinToGameModeMsg(Row, money, joinType, 0, 0d)));

        Assert.Equal(failsAdded, fixture.Player.GetIntData(IntUserInfoIndex.SellOffFailCount));
        Assert.Equal(moneyReward, window.Money);
        // Gold depends on the sell-offs alone, not on the outcome: 0 gives 150, 4 gives 350 and 7
        // gives 500. The halves are exact in a float, so the cast cuts nothing off.
        Assert.Equal((int)((0.5f * (sellOffs + 1) + 1f) * 100), window.Gold);
        Assert.Equal([call], window.Calls);
    }

    /// <summary>
    /// Breaking exactly the target of 30 counts as cleared and adds a floor; 12 adds a failure
    /// instead, never both. Join type 4 again removes the retry.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 1, 0, "dungeon True 30/30 retry False")]
    [InlineData(12, 0, 0, 1, "dungeon False 12/30 retry True")]
    [InlineData(12, 4, 0, 1, "dungeon False 12/30 retry False")]
    public void A_coin_dungeon_result_opens_the_next_floor_or_books_a_failure(int coins, int joinType, int floorsAdded, int failsAdded, string call)
    {
        using var fixture = Fixture(0);
        var window = fixture.Install(WindowID.CoinDungeonResultWin);
        var row = new DungeonTableData { DungeonLevel = 0, TargetProductBreakAmount = 30 };

        Assert.True(fixture.Run(new OpenCoinDungeonResultWinToGameModeMsg(row, coins, joinType, 0, 0)));

        Assert.Equal(floorsAdded, fixture.Player.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel));
        Assert.Equal(failsAdded, fixture.Player.GetIntData(IntUserInfoIndex.Type1CoinDungeonFailCount));
        Assert.Equal([call], window.Calls);
    }

    [Fact]
    public void Without_the_result_window_or_the_reward_row_nothing_is_booked()
    {
        using var fixture = Fixture(0);
        fixture.Remove(WindowID.ChallengeResultWin);
        fixture.Remove(WindowID.CoinDungeonResultWin);
        string before = fixture.Snapshot();

        Assert.False(fixture.Run(new OpenChallengeResultWinToGameModeMsg(Row, 0d, 0, 0, 0d)));
        Assert.False(fixture.Run(new OpenCoinDungeonResultWinToGameModeMsg(new DungeonTableData { TargetProductBreakAmount = 30 }, 0, 0, 0, 0)));
        // The window is back, so what now stops the challenge result is the factory level: 3 has
        // no reward row.
        fixture.Install(WindowID.ChallengeResultWin);
        fixture.Player.SetSelectedWorldFactoryLevel(3);
        before = fixture.Snapshot();
        Assert.False(fixture.Run(new OpenChallengeResultWinToGameModeMsg(Row, 0d, 0, 0, 0d)));
        Assert.Equal(before, fixture.Snapshot());
    }

    /// <summary>
    /// 12 of 30 is 0.40, and 40 of 30 is 1.33, so the share is not held at one. A goal of zero
    /// gives 0.00 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(12, 30, "0.40")]
    [InlineData(40, 30, "1.33")]
    [InlineData(5, 0, "0.00")]
    public void The_dungeon_result_share_is_two_decimals_and_zero_without_a_goal(int coins, int goal, string text) =>
        Assert.Equal(text, OpenCoinDungeonResultWinToGameModeMsg.Ratio(coins, goal));

    /// <summary>
    /// Join types 2 and 4 share one flag, so the flag alone cannot tell them apart; type 0 reports
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "9")]
    [InlineData(2, "1")]
    [InlineData(4, "1")]
    public void The_skip_flag_names_how_the_run_was_entered(int joinType, string flag) =>
        Assert.Equal(flag, RunResultAnalytics.SkipFlag(joinType));

    /// <summary>
    /// A cost of 0 is reported as empty text, not as "0". A continued run reports nothing even with
    /// a cost of 200.
    /// </summary>
    [Theory]
    [InlineData(200, false, "200")]
    [InlineData(0, false, "")]
    [InlineData(200, true, "")]
    public void The_diamonds_used_are_reported_only_for_a_paid_first_entry(int cost, bool continued, string text) =>
        Assert.Equal(text, RunResultAnalytics.UsedDiamonds(cost, continued));
}
