/*
 * Plays the count-down, a lost challenge and a cleared dungeon floor, adding money or coins
 * directly so that the outcome does not depend on the machines. Each run sets its join type,
 * changes the rule, waits out the count-down and then reaches its end by time or by goal. Balances
 * are noted before a payment and checked again after the windows have closed, which catches a
 * second payment. Saved gives the tests a copy of the player as it reads back from JSON.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Challenge;
using Hammerworks.Screens.Dungeon;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Challenge;

/// <summary>Whole runs in the booted game: the count-down, the HUD, the result and what the save then holds.</summary>
public class TimedRunPlayTests
{
    private static WindowManager Windows(GameFixture f) => f.Mode.GetWindowManager()!;

    private static T Win<T>(GameFixture f, WindowID id) where T : class => (Windows(f).Get(id) as T)!;

    /// <summary>
    /// Goes through JSON and back, so a value that is not written out would be missing from the
    /// copy.
    /// </summary>
    private static UserInfo Saved(GameFixture f)
    {
        UserInfo.Save(f.Player);
        return UserInfo.FromJson(f.Player.GetJson())!;
    }

    [Fact]
    public void The_count_down_shows_three_two_one_then_starts_the_run_and_a_closed_one_never_does()
    {
        using var f = new GameFixture();
        var countDown = Win<ChallengeCountDownWin>(f, WindowID.ChallengeCountDownWin);
        // Counts the calls instead of setting a flag, so a second start would be noticed too.
        int started = 0;
        new OpenChallengeCountDownWinToGameModeMsg(() => started++).Execute(null, f.Mode);
        // The offset of 0.1 seconds keeps the later checks away from the moment the number
        // changes: they fall at 1.1, 2.1 and 3.1 seconds.
        f.Run(0.1f);
        Assert.Equal("3", countDown.remainTxt!.Text);
        f.Run(1f);
        Assert.Equal("2", countDown.remainTxt.Text);
        f.Run(1f);
        Assert.Equal("1", countDown.remainTxt.Text);
        Assert.Equal(0, started);
        f.Run(1f);
        Assert.Equal(1, started);
        Assert.False(countDown.IsOpen());

        new OpenChallengeCountDownWinToGameModeMsg(() => started++).Execute(null, f.Mode);
        f.Run(1.5f);
        Windows(f).Close(WindowID.ChallengeCountDownWin);
        // 1.5 and 3 seconds together go well past the three-second mark, so a count-down still
        // alive after closing would have raised the counter to 2.
        f.Run(3f);
        Assert.Equal(1, started);
    }

    [Fact]
    public void A_lost_challenge_books_one_failure_shows_the_retry_and_pays_its_money_once_on_the_map()
    {
        using var f = new GameFixture();
        var challenge = (GameRuleChallenge)f.Mode.GetGameRule(GameRuleID.Challenge)!;
        // Set before the rule change, so the run is already marked as a free one when it begins.
        challenge.SetJoinType(GlobalConstants.ChallangeJoinFree, 0);
        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.Challenge, false, 0), null);
        f.Run(3.05f);
        Assert.True(challenge.IsStarted);
        var hud = Win<ChallengeTopHUDWin>(f, WindowID.ChallengeTopHUDWin);
        Assert.Equal(challenge.GoalMoney, hud.GoalMoney);

        // Half the goal is enough to show 50% on the HUD but still loses once the time is up.
        challenge.AddCurrentMoney(challenge.GoalMoney / 2d);
        Assert.Equal("50%", hud.PercentText);
        f.Run(challenge.RemainTime + 0.5f);

        var result = Win<ChallengeResultWin>(f, WindowID.ChallengeResultWin);
        Assert.True(result.IsOpen());
        Assert.True(result.RetryShown);
        Assert.Equal(1, Saved(f).GetIntData(IntUserInfoIndex.SellOffFailCount));
        // Read before the window closes, because the way back to the map empties it.
        double held = result.HeldMoney;
        Assert.True(held > 0d);

        double before = f.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        result.OnClickClose();
        f.Run(1f);
        Assert.Equal(GameRuleID.OutGame, f.Mode.GetCurrentRuleID());
        Windows(f).Close(WindowID.MnAResultWin);
        f.Run(1f);
        // At least, not exactly, so other income during these seconds does not break the test; the
        // empty window below shows that the held money has left it.
        Assert.True(f.Player.GetDoubleData(DoubleUserInfoIndex.Money) >= before + held);
        Assert.Equal(0d, result.HeldMoney);
        // Leaving through the map must not book the same failure a second time.
        Assert.Equal(1, Saved(f).GetIntData(IntUserInfoIndex.SellOffFailCount));
    }

    [Fact]
    public void A_cleared_dungeon_floor_rises_one_floor_and_pays_its_coins_once_whatever_closes_after()
    {
        using var f = new GameFixture();
        var dungeon = (GameRuleCoinDungeon)f.Mode.GetGameRule(GameRuleID.Type1CoinDungeon)!;
        dungeon.SetJoinType(GlobalConstants.ChallangeJoinFree, 0);
        int coinsBefore = f.Player.GetIntData(IntUserInfoIndex.Type1DungeonCoin);
        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.Type1CoinDungeon, false, 0), null);
        f.Run(3.05f);
        Assert.True(dungeon.IsStarted);
        var row = dungeon.DungeonData!;
        // The steps below rely on a normal floor, which ends as soon as its goal is met.
        Assert.True(row.IsSpecialLevel <= 0, "the first floor is a normal one");

        dungeon.AddDungeonCoin(row.TargetProductBreakAmount);
        // Checked with no frames in between: reaching the goal stops the run within the call that
        // adds the coins.
        Assert.False(dungeon.IsStarted);
        Assert.Equal(row.TargetProductBreakAmount, Win<CoinDungeonTopHUDWin>(f, WindowID.CoinDungeonTopHUDWin).CurrentCoin);
        f.Run(0.5f);

        var saved = Saved(f);
        Assert.Equal(1, saved.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel));
        // A special reward raises the total only when it is paid in dungeon coins. A goal of 30
        // with 5 bonus coins pays 35, and with another kind of reward 30.
        int paid = coinsBefore + row.TargetProductBreakAmount + (row.SpecialRewardType == (int)RewardType.DungeonCoin ? row.SpecialRewardAmount : 0);
        Assert.Equal(paid, saved.GetIntData(IntUserInfoIndex.Type1DungeonCoin));

        var result = Win<CoinDungeonResultWin>(f, WindowID.CoinDungeonResultWin);
        Assert.True(result.IsOpen());
        Assert.False(result.RetryShown);
        // The floor's time does not stand alone: it reads beside its caption.
        Assert.Equal("+" + row.TimeLimit.ToString(System.Globalization.CultureInfo.InvariantCulture) + "s", result.bonusTimeTxt!.Text);
        Assert.Equal(CoinDungeonResultWin.TimeCaptionTextID, result.bonusTimeTxt.Node.Parent!.GetComponent<Hammerworks.Core.Ui.Kit.StatRow>()!.Caption.TextId);
        result.OnClickClose();
        f.Run(1f);
        var reward = Win<CoinDungeonRewardResultWin>(f, WindowID.CoinDungeonRewardResultWin);
        Assert.True(reward.IsOpen());
        // The window shows the coins of the floor's goal alone, without a special reward, so this
        // can be less than the amount paid.
        Assert.Equal(row.TargetProductBreakAmount, reward.ShownCoins);
        reward.OnClickClose();
        f.Run(1f);
        // The coins were paid before the result window was closed, so closing both windows must
        // leave the total unchanged.
        Assert.Equal(paid, Saved(f).GetIntData(IntUserInfoIndex.Type1DungeonCoin));
    }
}
