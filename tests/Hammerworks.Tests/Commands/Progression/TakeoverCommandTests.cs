/*
 * Checks the takeover from its wait rules up to whole runs. Two theories call TakeoverWait
 * directly with made-up times; the other tests build a TakeoverFixture, send open or result
 * messages through its Run, play runs with PlayRun, and read back the recording windows and the
 * player data. The wait clock moves only when a test adds to the fixture's Now. PlayRun steps
 * engine frames instead, so a played run leaves that clock where it was.
 */
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

public class TakeoverCommandTests
{
    /// <summary>
    /// The seconds written out in the two theories, such as 59.9 and 60, are chosen against this 60
    /// s value; changing it in the fixture breaks them.
    /// </summary>
    private const float Wait = TakeoverFixture.Wait;
    private const int CostBase = TakeoverFixture.CostBase;
    /// <summary>
    /// Must not be 0, since a last try time of 0 reads as no run tried.
    /// </summary>
    private static readonly long Start = TakeoverFixture.Start;

    [Theory]
    [InlineData(false, 0L, 0d, 0, TakeoverEntry.Locked)]
    [InlineData(true, 0L, 0d, 3, TakeoverEntry.Free)]             // no try since the last sell-off
    [InlineData(true, 1L, 10d, 1, TakeoverEntry.AdRetry)]
    [InlineData(true, 1L, 59.9d, 1, TakeoverEntry.AdRetry)]
    [InlineData(true, 1L, 60d, 1, TakeoverEntry.Free)]            // the wait is over
    [InlineData(true, 1L, 10d, 2, TakeoverEntry.DiamondRetry)]
    [InlineData(true, 1L, -3600d, 2, TakeoverEntry.DiamondRetry)] // a clock set back: still waiting, never longer
    public void The_entry_follows_the_level_the_wait_and_the_failed_runs(bool levelReached, long tried, double secondsSince, int fails, TakeoverEntry expected)
    {
        // tried is only a flag: 0 stays 0, while 1 becomes a try stamped at Start, so now minus
        // lastTry equals secondsSince.
        long lastTry = tried == 0L ? 0L : Start;
        long now = Start + (long)(secondsSince * TimeSpan.TicksPerSecond);

        Assert.Equal(expected, TakeoverWait.Entry(levelReached, lastTry, now, Wait, fails));
    }

    [Theory]
    [InlineData(10d, 50d)]
    [InlineData(0d, 60d)]
    [InlineData(-7200d, 60d)]  // the clock was set back two hours: the countdown stays at the wait
    [InlineData(75d, 0d)]
    public void The_countdown_never_runs_longer_than_the_wait(double secondsSince, double remaining)
    {
        // With 10 s gone, 60 - 10 leaves 50; with 75 s gone the result stops at 0 instead of -15.
        long now = Start + (long)(secondsSince * TimeSpan.TicksPerSecond);

        Assert.Equal(remaining, TakeoverWait.RemainingSeconds(Start, now, Wait), 6);
    }

    [Fact]
    public void Failed_runs_raise_the_retry_price_until_the_wait_runs_out()
    {
        using var game = new TakeoverFixture();

        Assert.True(game.F.Run(new OpenMnAWinMsg(0)));
        // The price is (fails - 1) x CostBase: -30 with no failure, then 0, 30 and 60 as the
        // failures reach 3.
        Assert.Equal((0, -CostBase), (game.Window.Fails, game.Window.RetryCost));

        game.PlayRun(reachGoal: false);
        // The loss was stamped before this step, so LastTry still reads Start although 10 s of the
        // wait have passed.
        game.Now += 10 * TimeSpan.TicksPerSecond;
        Assert.True(game.F.Run(new OpenMnAWinMsg(0)));
        Assert.Equal((1, 0), (game.Window.Fails, game.Window.RetryCost));
        Assert.Equal(Start, game.Window.LastTry);

        game.PlayRun(reachGoal: false);
        Assert.True(game.F.Run(new OpenMnAWinMsg(0)));
        Assert.Equal((2, CostBase), (game.Window.Fails, game.Window.RetryCost));

        game.PlayRun(reachGoal: false);
        Assert.True(game.F.Run(new OpenMnAWinMsg(0)));
        Assert.Equal((3, 2 * CostBase), (game.Window.Fails, game.Window.RetryCost));

        // The latest loss came no later than 10 s after Start, so adding the full wait ends it.
        // Opening the window then resets the count in the player data too, not just in what it
        // shows.
        game.Now += (long)(Wait * TimeSpan.TicksPerSecond);
        Assert.True(game.F.Run(new OpenMnAWinMsg(0)));
        Assert.Equal((0, -CostBase), (game.Window.Fails, game.Window.RetryCost));
        Assert.Equal(0, game.Player.GetIntData(IntUserInfoIndex.SellOffFailCount));
    }

    [Fact]
    public void The_window_the_site_and_the_sell_off_share_the_current_factory_s_level_gate()
    {
        // The next factory asks for far more; the gate is still the factory being sold.
        using var game = new TakeoverFixture(nextConditionLevel: 500);

        Assert.True(game.F.Run(new OpenMnAWinMsg(0)));
        Assert.Equal(ProgressionFixture.SellOffLevel, game.Window.NeededLevel);

        game.PlayRun(reachGoal: true);
        Assert.Equal(1, game.Player.GetIntData(IntUserInfoIndex.SellOffCount));
    }

    [Fact]
    public void A_won_run_sells_off_at_once_and_leaves_the_new_factory_running_under_the_result()
    {
        using var game = new TakeoverFixture();
        // Shared with MapStore so the save can be parsed below; the lookup by key throws if the
        // sell-off wrote no save.
        var store = new Dictionary<string, string>();
        new UserInfoStorage(new MapStore(store)).Attach(game.Player);
        game.Player.SetIntData(IntUserInfoIndex.Gold, 7);

        game.PlayRun(reachGoal: true);

        Assert.Equal(GameRuleID.Main, game.F.Mode.GetCurrentRuleID());
        Assert.Equal(1, game.Player.GetSelectedWorldFactory());
        Assert.True(game.F.Mode.GetLine(0)!.Node.ActiveSelf);
        // The save written by the sell-off holds the gold and the laboratory unlock added after it.
        var saved = UserInfo.FromJson(store[UserInfoStorage.SaveKey])!;
        Assert.Equal(1, saved.GetIntData(IntUserInfoIndex.SellOffCount));
        Assert.Equal(7 + 150, saved.GetIntData(IntUserInfoIndex.Gold));
        Assert.Equal(GlobalConstants.ContentUnlockStatusIng, saved.GetIntData(IntUserInfoIndex.ContentLabUnlockStatus));
        // A try time of 0 in the save means the next takeover starts with no wait running.
        Assert.Equal(0L, saved.GetLongData(LongUserInfoIndex.LastSellOffTryTime));
    }

    [Theory]
    [InlineData(true, 0, 1, 0)]   // guide none: in progress, the pages play on the next return to the factory
    [InlineData(false, 0, 0, 1)]
    [InlineData(true, 2, 2, 0)]   // already finished: left alone
    public void The_result_after_the_first_takeover_marks_the_sell_off_pages_and_a_loss_counts_once(bool won, int guideBefore, int guideAfter, int losses)
    {
        using var game = new TakeoverFixture();
        game.Player.SetIntData(IntUserInfoIndex.SellOffCount, 1);
        game.Player.SetIntData(IntUserInfoIndex.SellfOffGuide, guideBefore);
        double before = game.Player.GetAchivementCount(OpenMnAResultWin.LossAchievementID);

        Assert.True(game.F.Run(new OpenMnAResultWin(250d, 40, won)));

        Assert.Equal(guideAfter, game.Player.GetIntData(IntUserInfoIndex.SellfOffGuide));
        Assert.Equal(before + losses, game.Player.GetAchivementCount(OpenMnAResultWin.LossAchievementID));
        // The recorder writes gold before money, while the message takes money first. The prefix
        // stops short of the factory name, which is not compared.
        Assert.StartsWith($"{won} 40 250 ", game.ResultWindow.Result);
    }

    [Fact]
    public void The_result_needs_the_won_factory_s_row()
    {
        using var game = new TakeoverFixture();
        // The table holds rows 0 to 2, so a count of 7 leads to no row, and the command must
        // refuse before it changes data or fills the window.
        game.Player.SetIntData(IntUserInfoIndex.SellOffCount, 7);
        string before = game.F.Snapshot();

        Assert.False(game.F.Run(new OpenMnAResultWin(1d, 1, true)));
        Assert.Equal(before, game.F.Snapshot());
        Assert.Null(game.ResultWindow.Result);
    }

    private sealed class MapStore(Dictionary<string, string> map) : ISaveTextStore
    {
        public string? GetString(string key) => map.GetValueOrDefault(key);

        /// <summary>
        /// Overwrites the key, so the map holds the latest save.
        /// </summary>
        public void SetString(string key, string value) => map[key] = value;
    }
}
