/*
 * Drives lost runs into their result windows, then retries them or pauses the game. LoseChallenge
 * brings a challenge to a failed result with a chosen share of the goal, while the dungeon test
 * does the same steps by hand. Checks are made on the live rule, the player data, the analytics
 * journal and the stored save, because a retry has to leave them all in agreement. The order
 * matters: the join cost is set before the rule change, and the count-down has to pass before
 * money or coins are added.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Challenge;
using Hammerworks.Screens.Dungeon;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Challenge;

/// <summary>
/// The rewarded-ad retries of both timed runs in the booted game (the local ad service grants at once), and the
/// result money a pause pays before its window closes.
/// </summary>
public class RunRetryTests
{
    /// <summary>
    /// Three counts of one second each, plus a small margin so the run has started when the frames
    /// end.
    /// </summary>
    private const float CountDown = 3.05f;

    /// <summary>
    /// A window of another type becomes null here without an error and shows up as a null reference
    /// at the first use.
    /// </summary>
    private static T Win<T>(GameFixture f, WindowID id) where T : class => (f.Mode.GetWindowManager()!.Get(id) as T)!;

    /// <summary>
    /// Matches by prefix so that a first attempt and its continued form, which ends in _cont, are
    /// both found; the caller then checks the full name. Last throws when no such event was logged.
    /// </summary>
    private static ServiceEvent LastEvent(GameFixture f, string prefix) =>
        f.Mode.GetOwner()!.Plugins!.Services.Journal!.Events.Last(e => e.Service == ServiceEvent.Analytics && e.Name.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>
    /// Reads what the engine's preferences hold, not the live player, so it shows only what has
    /// been written.
    /// </summary>
    private static UserInfo Stored(GameFixture f) => UserInfo.FromJson(f.Engine.Prefs.GetString(UserInfoStorage.SaveKey))!;

    /// <summary>
    /// Enters a challenge, sets its money to the given share of the goal and lets the time run out.
    /// A share below 1 is needed for a loss.
    /// </summary>
    private static GameRuleChallenge LoseChallenge(GameFixture f, double share)
    {
        var challenge = (GameRuleChallenge)f.Mode.GetGameRule(GameRuleID.Challenge)!;
        f.Mode.Execute(null, new SetChallangeJoinCostMsg(GlobalConstants.ChallangeJoinFree, 0), null);
        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.Challenge, false, 0), null);
        f.Run(CountDown);
        Assert.True(challenge.IsStarted);
        // Adds only the difference, so income the machines made since the start is not counted on
        // top. With a goal of 1000, a share of 0.4 and 30 already earned, it adds 370.
        challenge.AddCurrentMoney((challenge.GoalMoney * share) - challenge.CurrentMoney);
        // The extra half second gives the result window time to open after the clock reaches zero.
        f.Run(challenge.RemainTime + 0.5f);
        return challenge;
    }

    [Fact]
    public void The_challenge_ad_retry_takes_the_failure_back_keeps_the_money_and_offers_no_second_retry()
    {
        using var f = new GameFixture();
        var challenge = LoseChallenge(f, 0.4);
        // Kept from the first attempt, as the checks after the retry compare the money and the log
        // with it.
        double earned = challenge.CurrentMoney;
        var result = Win<ChallengeResultWin>(f, WindowID.ChallengeResultWin);
        Assert.True(result.RetryShown);
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.SellOffFailCount));
        var first = LastEvent(f, "log_wo_game");
        Assert.Equal("log_wo_game", first.Name);
        Assert.Equal(("", "2", ""), (first.TextOf("used_quan"), first.TextOf("result"), first.TextOf("skip_flag")));

        result.OnClickRetryWithAD();
        f.Run(0.2f);

        // No way back to the map was taken: the run restarts in place with the money made and the full time.
        Assert.False(result.IsOpen());
        Assert.False(f.Mode.GetWindowManager()!.Get(WindowID.MnAResultWin)!.IsOpen());
        Assert.Equal(GameRuleID.Challenge, f.Mode.GetCurrentRuleID());
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.SellOffFailCount));
        Assert.Equal(GlobalConstants.ChallangeJoinRetryAD, challenge.JoinType);
        Assert.Equal(earned, challenge.CurrentMoney);
        // The second attempt takes the kept money as its starting figure.
        Assert.Equal(earned, challenge.StartedMoney);
        // The time is still full after 0.2 seconds because the clock waits for the new count-down.
        Assert.Equal(challenge.RebirthData!.TimeLimit, challenge.RemainTime);
        Assert.True(Win<ChallengeTopHUDWin>(f, WindowID.ChallengeTopHUDWin).IsOpen());

        f.Run(CountDown);
        Assert.True(challenge.IsStarted);
        f.Run(challenge.RemainTime + 0.5f);

        Assert.True(result.IsOpen());
        Assert.False(result.RetryShown);
        // One, not two: the retry took the first failure back before the second was booked.
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.SellOffFailCount));
        var continued = LastEvent(f, "log_wo_game");
        Assert.Equal("log_wo_game_cont", continued.Name);
        Assert.Equal("", continued.TextOf("used_quan"));
        Assert.Equal("1", continued.TextOf("skip_flag"));
        // The fields ending in _b carry the figures of the attempt before the retry: the money
        // kept and its share of the goal.
        Assert.Equal(earned.ToString(System.Globalization.CultureInfo.InvariantCulture), continued.TextOf("reward_quan_b"));
        Assert.Equal("0.4", continued.TextOf("result_sr_b"));
    }

    [Fact]
    public void The_dungeon_ad_retry_keeps_the_coins_and_the_cleared_floor_pays_them_once()
    {
        using var f = new GameFixture();
        var dungeon = (GameRuleCoinDungeon)f.Mode.GetGameRule(GameRuleID.Type1CoinDungeon)!;
        int wallet = f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin);
        f.Mode.Execute(null, new SetCoinDungeonJoinCostMsg(GlobalConstants.CoinDungeonJoinFree, 0), null);
        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.Type1CoinDungeon, false, 0), null);
        f.Run(CountDown);
        var row = dungeon.DungeonData!;
        // Two fifths of the goal, multiplied first so that integer division drops a fraction only
        // once. A goal of 30 gives 12, which is the 0.40 checked below.
        int kept = row.TargetProductBreakAmount * 2 / 5;
        dungeon.AddDungeonCoin(kept);
        f.Run(dungeon.RemainTime + 0.5f);

        var result = Win<CoinDungeonResultWin>(f, WindowID.CoinDungeonResultWin);
        Assert.True(result.IsOpen());
        Assert.True(result.RetryShown);
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.Type1CoinDungeonFailCount));
        // A failed floor pays nothing into the wallet; its coins stay with the run in case of a
        // retry.
        Assert.Equal(wallet, f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin));
        var failed = LastEvent(f, "log_dg_result");
        Assert.Equal(("log_dg_result", "0 0", "2", "0.40"), (failed.Name, failed.TextOf("reward_quan"), failed.TextOf("result"), failed.TextOf("result_sr")));

        result.OnClickRetryWithAD();
        f.Run(0.2f);
        Assert.False(result.IsOpen());
        Assert.Equal(GameRuleID.Type1CoinDungeon, f.Mode.GetCurrentRuleID());
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.Type1CoinDungeonFailCount));
        Assert.Equal(kept, dungeon.CurrentCoin);
        Assert.Equal(row.TimeLimit, dungeon.RemainTime);

        f.Run(CountDown);
        // Kept coins count towards the goal, so adding just the rest clears the floor: 18 more
        // after 12 of 30.
        dungeon.AddDungeonCoin(row.TargetProductBreakAmount - kept);
        // This is far shorter than the floor's time limit, so the result opens because the goal
        // was met.
        f.Run(0.3f);

        Assert.True(result.IsOpen());
        Assert.False(result.RetryShown);
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel));
        var cleared = LastEvent(f, "log_dg_result");
        Assert.Equal("log_dg_result_cont", cleared.Name);
        Assert.Equal((kept.ToString(System.Globalization.CultureInfo.InvariantCulture), "0.40", "1 "), (cleared.TextOf("reward_quan_b"), cleared.TextOf("result_sr_b"), cleared.TextOf("result")));

        // The whole goal is paid once, with the coins from before the retry already included in
        // it.
        int paid = wallet + row.TargetProductBreakAmount;
        Assert.Equal(paid, f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin));
        result.OnClickClose();
        f.Run(1.2f);
        var reward = Win<CoinDungeonRewardResultWin>(f, WindowID.CoinDungeonRewardResultWin);
        Assert.True(reward.IsOpen());
        reward.OnClickClose();
        f.Run(0.5f);
        Assert.Equal(paid, f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin));
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.Type1CoinDungeonFailCount));
    }

    [Fact]
    public void A_pause_with_the_challenge_result_up_pays_and_saves_its_money_and_the_map_then_pays_nothing_more()
    {
        using var f = new GameFixture();
        LoseChallenge(f, 0.5);
        var result = Win<ChallengeResultWin>(f, WindowID.ChallengeResultWin);
        // The money sits in the window at this point and is not yet part of the player's balance
        // read below.
        double held = result.HeldMoney;
        Assert.True(held > 0d);
        double before = f.Player.GetDoubleData(DoubleUserInfoIndex.Money);

        f.Engine.NotifyPause(true);
        // A second pause with no resume between must find nothing left to pay.
        f.Engine.NotifyPause(true);

        Assert.Equal(before + held, f.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        // The payment has to reach the stored save too, or a game ended while paused would lose
        // it.
        Assert.Equal(before + held, Stored(f).GetDoubleData(DoubleUserInfoIndex.Money));

        f.Engine.NotifyPause(false);
        result.OnClickClose();
        f.Run(1.2f);
        Assert.Equal(GameRuleID.OutGame, f.Mode.GetCurrentRuleID());
        // Closing the map's summary window is the last step that could pay the money again.
        f.Mode.GetWindowManager()!.Close(WindowID.MnAResultWin);
        f.Run(0.5f);
        Assert.Equal(before + held, f.Player.GetDoubleData(DoubleUserInfoIndex.Money));
    }
}
