/*
 * These tests drive the takeover window and its result window on top of a TakeoverFixture, whose
 * clock they move by hand. The nested Takeover class puts the two real windows in place, switches
 * to the world map and offers helpers to open the window, book failed runs and let time pass. The
 * number of failed runs and the time since the last one decide which entry is offered: free, by ad
 * or by diamonds. The tests follow each entry into the challenge, and the result window through to
 * its payment.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.World;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Commands.Progression;

namespace Hammerworks.Tests.Screens.World;

public class TakeoverWindowTests
{
    private const long Second = TimeSpan.TicksPerSecond;

    /// <summary>
    /// Holds one takeover scene for a test, with the real windows under test and a recording fake
    /// for the lesson pages. Each test creates its own and disposes it, so no player data or clock
    /// carries over.
    /// </summary>
    private sealed class Takeover : IDisposable
    {
        /// <summary>
        /// The level is set and the windows are registered before the switch to the world map, so
        /// the map starts with both in place. The assert stops a test early if the switch itself
        /// fails.
        /// </summary>
        public Takeover(int level = ProgressionFixture.SellOffLevel)
        {
            Game = new TakeoverFixture();
            Game.Player.SetSelectedWorldFactoryLevel(level);
            Window = Built<MnAWin>(WindowID.MnAWin, MnAWin.Build);
            Result = Built<MnAResultWin>(WindowID.MnAResultWin, MnAResultWin.Build);
            Pages = Game.F.Install(WindowID.GameDescripterWin);
            Assert.True(new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, false, -1).Execute(null, Game.F.Mode));
        }

        public TakeoverFixture Game { get; }

        public MnAWin Window { get; }

        public MnAResultWin Result { get; }

        public FakeWindow Pages { get; }

        public UserInfo Player => Game.Player;

        public GameModeMain Mode => Game.F.Mode;

        /// <summary>
        /// Takes out whatever the fixture holds under the id, then builds the real window from its
        /// template row. InitWindow runs before Add, so the manager receives a window that is
        /// already initialised. An id without a template row throws at Value.
        /// </summary>
        private T Built<T>(WindowID id, Func<GameEngine, WindowTemplateInfo, Node> build) where T : WindowBase
        {
            Game.F.Remove(id);
            var window = build(Mode.Engine, WindowTemplateTable.Find(id)!.Value).GetComponent<T>()!;
            window.InitWindow(Game.F.Windows, Game.F.Windows);
            Assert.True(Game.F.Windows.Add(id, window));
            return window;
        }

        /// <summary>
        /// The message must be accepted, and one step then runs so the tests read the window after
        /// an update.
        /// </summary>
        public void Open()
        {
            Assert.True(Game.F.Run(new OpenMnAWinMsg(0)));
            Game.Step(1);
        }

        /// <summary>Runs failed takeovers, as the challenge books them, the last one at the clock's time.</summary>
        public void Failed(int runs)
        {
            // The count is added to, not replaced. The try time is the present clock, so a later
            // Pass measures the wait from this moment.
            Player.AddIntData(IntUserInfoIndex.SellOffFailCount, runs);
            Player.SetLongData(LongUserInfoIndex.LastSellOffTryTime, Game.Now);
        }

        /// <summary>
        /// Moves the clock in one jump and runs a single step, so the window sees only the new time
        /// and no frames in between. Half a second is 5,000,000 ticks.
        /// </summary>
        public void Pass(double seconds)
        {
            Game.Now += (long)(seconds * Second);
            Game.Step(1);
        }

        /// <summary>
        /// A button counts as shown only if its parents are active as well, and a null button
        /// counts as hidden.
        /// </summary>
        public bool Shown(Engine.UI.UiButton? button) => button != null && button.Node.ActiveInHierarchy;

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// No failed run gives the free entry, one gives the ad retry and two give the diamond retry,
    /// so the layout is checked with each set of buttons.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_cards_stand_clear_of_the_entry_buttons(int failedRuns)
    {
        using var t = new Takeover();
        if (failedRuns > 0)
        {
            t.Failed(failedRuns);
        }

        t.Open();
        var panel = t.Window.Node.FindDeep("Panel")!;
        float cardsEnd = 0f;
        foreach (var card in new[] { "Rival", "Challenge", "Reward" })
        {
            // Keeps the largest lower edge of the three cards. Y grows downwards in this
            // comparison, so a button must start at or beyond that edge plus the SpaceM gap.
            cardsEnd = Math.Max(cardsEnd, panel.FindDeep(card)!.GetComponent<RectTransform>()!.CanvasRect.YMax);
        }

        var w = t.Window;
        var shown = new[] { w.ChallengeWithNormalBtn, w.ChallengeWithADBtn, w.ChallengWidthDiaBtn, w.RemainTimeBtn }.Where(t.Shown).ToList();
        // Without this check the loop would pass with no button shown at all.
        Assert.NotEmpty(shown);
        foreach (var button in shown)
        {
            var r = button!.Node.GetComponent<RectTransform>()!.CanvasRect;
            Assert.True(r.Y >= cardsEnd + UiTheme.SpaceM, $"{button.Node.Name} starts at {r.Y}, against the cards that end at {cardsEnd}");
        }
    }

    [Fact]
    public void Below_the_level_only_the_greyed_free_entry_shows_and_the_rival_asks_for_the_level()
    {
        using var t = new Takeover(level: ProgressionFixture.SellOffLevel - 1);
        t.Open();

        Assert.Equal(TakeoverEntry.Locked, t.Window.Entry);
        Assert.True(t.Shown(t.Window.ChallengeWithNormalBtn));
        Assert.False(t.Window.ChallengeWithNormalBtn!.Interactable);
        Assert.False(t.Shown(t.Window.ChallengeWithADBtn) || t.Shown(t.Window.ChallengWidthDiaBtn) || t.Shown(t.Window.RemainTimeBtn));
        Assert.Equal("Factory_Enemy_Dialogue2_1", t.Window.npcSpeechTxt!.TextId);

        // Calling the handler directly goes past the greyed button, so this shows that the handler
        // itself refuses to start a run below the level.
        t.Window.goChallengeWithNormal();
        Assert.Equal(GameRuleID.OutGame, t.Mode.GetCurrentRuleID());
    }

    /// <summary>
    /// The wait is 60 seconds. After 10 the label reads 00:50, after 10.5 the 49.5 left are cut
    /// down to 00:49, and after 59.5 it reads 00:00 while half a second still remains. Only at the
    /// full 60 does the entry turn free and the fail count go back to 0.
    /// </summary>
    [Fact]
    public void After_one_failed_run_the_ad_retry_counts_down_live_until_the_free_entry_returns()
    {
        using var t = new Takeover();
        t.Failed(1);
        t.Pass(10);
        t.Open();

        Assert.Equal(TakeoverEntry.AdRetry, t.Window.Entry);
        Assert.True(t.Shown(t.Window.ChallengeWithADBtn) && t.Shown(t.Window.RemainTimeBtn));
        Assert.False(t.Shown(t.Window.ChallengeWithNormalBtn) || t.Shown(t.Window.ChallengWidthDiaBtn));
        Assert.Equal("00:50", t.Window.remainADTime!.Text);

        t.Pass(0.5);
        Assert.Equal("00:49", t.Window.remainADTime.Text);
        t.Pass(49);
        Assert.Equal("00:00", t.Window.remainADTime.Text);
        t.Pass(0.5);
        Assert.Equal(TakeoverEntry.Free, t.Window.Entry);
        Assert.True(t.Shown(t.Window.ChallengeWithNormalBtn));
        Assert.Equal(0, t.Player.GetIntData(IntUserInfoIndex.SellOffFailCount));
    }

    /// <summary>
    /// The price is the same in both cases. Only its colour tells whether the player can pay, and a
    /// player who is short still gets the entry shown.
    /// </summary>
    [Theory]
    [InlineData(200, true)]
    [InlineData(29, false)]
    public void After_two_failed_runs_the_diamond_retry_shows_its_price_red_when_short(int diamonds, bool affordable)
    {
        using var t = new Takeover();
        t.Player.SetIntData(IntUserInfoIndex.Diamond, diamonds);
        t.Failed(2);
        t.Open();

        Assert.Equal(TakeoverEntry.DiamondRetry, t.Window.Entry);
        Assert.True(t.Shown(t.Window.ChallengWidthDiaBtn));
        Assert.False(t.Shown(t.Window.ChallengeWithADBtn));
        Assert.Equal(TakeoverFixture.CostBase, t.Window.CostDia);
        Assert.Equal(affordable ? GlobalConstants.EnoughMoney : GlobalConstants.NotEnoughMoney, t.Window.diaPriceTxt!.Color);
    }

    [Fact]
    public void The_diamond_retry_pays_only_once_the_run_has_started()
    {
        using var t = new Takeover();
        t.Player.SetIntData(IntUserInfoIndex.Diamond, 100);
        t.Failed(2);
        t.Open();

        // The balance falls by exactly the base cost, and the challenge records that it was joined
        // with diamonds.
        t.Window.ChallngeWithDia();

        Assert.Equal(GameRuleID.Challenge, t.Mode.GetCurrentRuleID());
        Assert.Equal(100 - TakeoverFixture.CostBase, t.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal(GlobalConstants.ChallangeJoinDia, t.Game.Challenge.JoinType);
    }

    [Fact]
    public void A_diamond_retry_whose_switch_fails_keeps_the_diamonds()
    {
        using var t = new Takeover();
        t.Player.SetIntData(IntUserInfoIndex.Diamond, 100);
        t.Failed(2);
        t.Open();
        // No challenge to switch to: the rule under its id is the world map's.
        t.Mode.RegisterRule(t.Mode.GetGameRule(GameRuleID.OutGame)!, GameRuleID.Challenge);

        t.Window.ChallngeWithDia();

        // The balance must stay at 100 because payment depends on the switch succeeding. The
        // window closes even so.
        Assert.Equal(100, t.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.False(t.Window.IsOpen());
    }

    [Fact]
    public void The_free_entry_starts_the_run_and_closes_the_window()
    {
        using var t = new Takeover();
        t.Open();
        Assert.Equal(TakeoverEntry.Free, t.Window.Entry);
        Assert.Equal("Factory_Enemy_Dialogue1_1", t.Window.npcSpeechTxt!.TextId);

        // Click goes through the button itself, so this also covers its wiring to the handler. The
        // steps after it give the window time to close.
        t.Window.ChallengeWithNormalBtn!.Click();
        t.Game.Step(30);

        Assert.Equal(GameRuleID.Challenge, t.Mode.GetCurrentRuleID());
        Assert.Equal(GlobalConstants.ChallangeJoinFree, t.Game.Challenge.JoinType);
        Assert.False(t.Window.IsOpen());
    }

    [Fact]
    public void The_ad_retry_starts_the_run_from_the_ad_s_success()
    {
        using var t = new Takeover();
        t.Failed(1);
        t.Open();

        // No step follows, so the fixture's ad must report success within this call for the
        // challenge to be running on the next line.
        t.Window.ChallengeWithAD();

        Assert.Equal(GameRuleID.Challenge, t.Mode.GetCurrentRuleID());
        Assert.Equal(GlobalConstants.ChallangeJoinAD, t.Game.Challenge.JoinType);
    }

    /// <summary>
    /// Money uses the shortened form with two decimals, while a counted reward loses its fraction,
    /// so 25.7 reads x25 and is not rounded up to 26.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Money, 2.5e9, "$2.50B")]
    [InlineData(RewardType.Diamond, 25.7, "x25")]
    public void The_regular_goods_read_as_money_or_as_a_count(RewardType type, double amount, string expected)
    {
        using var t = new Takeover();

        t.Window.setRegularReward(type, amount);

        Assert.Equal(expected, t.Window.regularAmountTxt!.Text);
        Assert.Equal(GlobalConstants.GetRewardTypeIconName(type), t.Window.regularGoodsIcon!.SpriteName);
    }

    [Fact]
    public void A_lost_result_pays_its_money_once_however_it_closes_and_plays_nothing()
    {
        using var t = new Takeover();
        double money = t.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        Assert.True(t.Game.F.Run(new OpenMnAResultWin(500d, 0, false)));
        t.Game.Step(30);
        Assert.True(t.Result.loseTransform!.ActiveSelf);
        Assert.False(t.Result.winTransform!.ActiveSelf);

        // Escape closes the window first, and the close handler is then called on a window already
        // closed. The money may rise by 500 only once across both.
        t.Game.F.Windows.EscapeKeyDown();
        t.Game.Step(30);
        t.Result.OnClickClose();
        t.Game.Step(30);

        Assert.Equal(money + 500d, t.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        Assert.Empty(t.Pages.Calls);
    }

    [Fact]
    public void The_first_won_result_pays_then_plays_the_new_factory_lesson_flipped()
    {
        using var t = new Takeover();
        // A sell-off count of 1 marks the win as the first, which is what brings up the lesson.
        t.Player.SetIntData(IntUserInfoIndex.SellOffCount, 1);
        double money = t.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        Assert.True(t.Game.F.Run(new OpenMnAResultWin(750d, 40, true)));
        t.Game.Step(30);
        Assert.Equal("40", t.Result.goldRewardTxt!.Text);

        t.Result.OnClickClose();
        t.Game.Step(30);

        Assert.Equal(money + 750d, t.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        // One recorded call holds all four pages and the flip, so a second call or a changed order
        // would fail here.
        Assert.Equal(["steps NewFactoryTutorial1,NewFactoryTutorial2,NewFactoryTutorial3,NewFactoryTutorial4 flipped"], t.Pages.Calls);
    }
}
