/*
 * Checks the HUD that offers boosts, shows their remaining time and carries the super hammer
 * gauge. Open builds a fixture without random waiting time, opens the HUD and hands both back; the
 * test then owns the fixture and must dispose it. Offers come either from an elapsed interval or
 * from a direct SetOpenBoostBtn call, and boosts start through StartBoostMsg. Much of the checking
 * concerns when a waiting interval restarts: after an offer lapses, or after a taken boost ends,
 * but not both.
 */
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Bonus;
using Hammerworks.Simulation.Events;
using Hammerworks.Tests.Commands.Progression;
using Hammerworks.Tests.Simulation.Mode;
using Index = Hammerworks.Screens.Bonus.RightSideHUDWin.Index;

namespace Hammerworks.Tests.Screens.Bonus;

/// <summary>
/// The right-side HUD in the factory mode, stepped frame by frame at 60 frames a second. The fixture's boosts last
/// 5 s and their waiting intervals 10 s (plus up to 11 s of random extra, fixed here at none).
/// </summary>
public class RightSideHUDWinTests
{
    private const int Global = GlobalConstants.GlobalIndex;
    private const int Second = 60;

    /// <summary>
    /// Entries passed in are placed ahead of the shared configuration. The random extra is removed
    /// before the first frame runs, so that later frame counts can be exact.
    /// </summary>
    private static (ProgressionFixture Fixture, RightSideHUDWin Hud) Open(params (ConfigTypeID, double)[] config)
    {
        var fixture = new ProgressionFixture(tables: t => t.Config(config.Concat(ModeFixture.Config).ToArray()));
        foreach (var coolTime in fixture.Mode.GetGameEventController().CoolTimeEvents)
        {
            coolTime.RandomRange = _ => 0f;
        }

        var hud = fixture.Install<RightSideHUDWin>(WindowID.RightSideHUDWin);
        hud.InitWindow(fixture.Windows, fixture.Windows);
        fixture.Windows.Open(WindowID.RightSideHUDWin, true);
        fixture.Steps(1);
        return (fixture, hud);
    }

    /// <summary>
    /// Looks the interval up by boost under the global index; the null-forgiving mark means that a
    /// boost without an interval fails the test.
    /// </summary>
    private static EventInterval CoolTime(ProgressionFixture f, GameEvent boost) => f.Mode.GetGameEventController().GetEventInterval(boost, Global)!;

    [Fact]
    public void An_offer_not_taken_slides_out_after_30_seconds_and_its_waiting_interval_restarts_once()
    {
        var (f, hud) = Open();
        using var _ = f;
        var coolTime = CoolTime(f, GameEvent.PowerBoost);
        // With the interval stopped, a later IsStarted proves that the lapsed offer restarted it.
        coolTime.Stop(true);
        hud.SetOpenBoostBtn(GameEvent.PowerBoost, 2f, 300f);

        f.Steps(29 * Second);
        Assert.True(hud.IsOfferShown(Index.PowerBoost));
        Assert.False(coolTime.IsStarted);

        // Together with the 29 s above this is one frame past 30 s, enough for the offer to lapse.
        f.Steps(Second + 1);
        Assert.False(hud.IsOfferShown(Index.PowerBoost));
        Assert.True(coolTime.IsStarted);
        float sinceRestart = coolTime.ElapsedTime;

        // Withdrawing it again (a late close) restarts nothing more.
        hud.SetCloseBoostBtn(GameEvent.PowerBoost);
        f.Steps(2 * Second);
        // Just the two seconds stepped are added; another restart would have set the elapsed time
        // back.
        Assert.Equal(sinceRestart + 2f, coolTime.ElapsedTime, 2);
    }

    [Fact]
    public void A_taken_offer_hides_at_the_start_and_its_waiting_interval_restarts_only_when_the_boost_ends()
    {
        // The 40 s interval outlasts the 26 s watched at the end. With the fixture's 10 s it would
        // run out and bring a new offer in that time.
        var (f, hud) = Open((ConfigTypeID.FINAL_SELLING_MONEY_BOOST_DISPLAY_INTERVAL, 40d));
        using var _ = f;
        var coolTime = CoolTime(f, GameEvent.MoneyBoost);
        f.Steps(40 * Second + 2);
        Assert.True(hud.IsOfferShown(Index.MoneyBoost));
        Assert.False(coolTime.IsStarted);
        Assert.True(f.Run(new StartBoostMsg(GameEvent.MoneyBoost, Global, 1)));
        // Checked with no frame in between, so the start of the boost itself must hide the offer.
        Assert.False(hud.IsOfferShown(Index.MoneyBoost));
        Assert.True(hud.IsTimePanelShown(Index.MoneyBoost));
        Assert.False(coolTime.IsStarted);

        f.Steps(5 * Second + 1);
        Assert.False(hud.IsTimePanelShown(Index.MoneyBoost));
        Assert.True(coolTime.IsStarted);

        // The 30 s of the taken offer pass without a second restart.
        f.Steps(26 * Second);
        // 5 s of boost and 26 s more pass the taken offer's 30 s. If its timer still ran, it would
        // restart the interval and leave about 1 s here.
        Assert.Equal(26f, coolTime.ElapsedTime, 1);
    }

    /// <summary>
    /// The money boost starts 2 s before the power boost and both last 5 s, so 3 s after the second
    /// start just the first has ended.
    /// </summary>
    [Fact]
    public void The_money_boost_ending_while_the_power_boost_runs_closes_only_the_money_panel()
    {
        var (f, hud) = Open();
        using var _ = f;
        Assert.True(f.Run(new StartBoostMsg(GameEvent.MoneyBoost, Global, 1)));
        f.Steps(2 * Second);
        Assert.True(f.Run(new StartBoostMsg(GameEvent.PowerBoost, Global, 1)));
        float powerElapsed = CoolTime(f, GameEvent.PowerBoost).ElapsedTime;

        f.Steps(3 * Second + 1);

        Assert.False(hud.IsTimePanelShown(Index.MoneyBoost));
        Assert.True(hud.IsTimePanelShown(Index.PowerBoost));
        Assert.True(CoolTime(f, GameEvent.MoneyBoost).ElapsedTime < 0.1f);
        // This interval had run for about 2 s; had the money boost's end restarted it too, its
        // time would have dropped back to near zero.
        Assert.True(CoolTime(f, GameEvent.PowerBoost).ElapsedTime > powerElapsed);
        // The gauge shows the share left: 3 of 5 s are used, so 2 / 5 remain.
        Assert.Equal(2f / 5f, hud.BoostGauge(Index.PowerBoost), 1);
    }

    [Fact]
    public void The_hit_gauge_shows_counted_taps_over_the_taps_needed_and_the_countdown_in_super_hammer_mode()
    {
        var (f, hud) = Open((ConfigTypeID.SUPER_HAMMER_REQUIRED_HIT_COUNT, 50d));
        using var _ = f;
        f.Player.SetIntData(IntUserInfoIndex.SuperHammerHitCount, 20);
        f.Steps(1);
        // 20 counted taps of the 50 needed give 0.4.
        Assert.Equal(0.4f, hud.HammerGauge, 4);

        Assert.True(f.Run(new StartBoostMsg(GameEvent.SuperHammer_0, Global, 2)));
        Assert.True(hud.SuperHammerMode);
        f.Steps(2 * Second);
        // During the mode the same gauge shows time left, 3 of 5 s after two seconds.
        Assert.Equal(3f / 5f, hud.HammerGauge, 1);

        f.Steps(3 * Second + 1);
        Assert.False(hud.SuperHammerMode);
        // The tap count was kept through the mode, so the gauge returns to 20 / 50.
        Assert.Equal(0.4f, hud.HammerGauge, 4);
    }

    /// <summary>
    /// Minutes are seconds / 60 and keep their fraction, so 90 s reads 1.5 and not 1 or 2.
    /// </summary>
    [Theory]
    [InlineData(300f, 5f)]
    [InlineData(90f, 1.5f)]
    public void An_offer_shows_its_duration_in_minutes_and_its_multiplier(float seconds, float minutes)
    {
        var (f, hud) = Open();
        using var _ = f;

        hud.SetOpenBoostBtn(GameEvent.PowerBoost, 2f, seconds);

        Assert.Equal(minutes, hud.OfferMinutes(Index.PowerBoost));
        Assert.Equal(2f, hud.OfferMultiply(Index.PowerBoost));
        Assert.False(hud.IsOfferShown(Index.MoneyBoost));
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(0, 2, false)]
    // Status 0 is "not yet unlocked", 2 "finished".
    public void The_gauges_first_appearance_explains_the_super_hammer_once_before_the_first_sell_off(int sellOffs, int status, bool explains)
    {
        var (f, hud) = Open();
        using var _ = f;
        // The installed window records the calls made to it, which lets the test see which pages
        // were requested.
        var pages = f.Install(WindowID.GameDescripterWin);
        f.Player.SetIntData(IntUserInfoIndex.SellOffCount, sellOffs);
        f.Player.SetIntData(IntUserInfoIndex.ContentUnlockSuperHammerStatus, status);

        hud.OnFinishSuperHammerShow();
        // The second call must add no pages, since the first has already set the status to
        // finished.
        hud.OnFinishSuperHammerShow();

        Assert.Equal(explains ? new[] { "pages " + string.Join(",", RightSideHUDWin.SuperHammerPages) } : [], pages.Calls);
        // When nothing is explained the status stays as it was, so after a sell-off it is still 0.
        Assert.Equal(explains ? GlobalConstants.ContentUnlockStatusFinish : status, f.Player.GetIntData(IntUserInfoIndex.ContentUnlockSuperHammerStatus));
    }

    [Fact]
    public void Leaving_the_factory_during_the_explanation_takes_the_lifted_gauge_back_into_the_hud()
    {
        using var f = new ProgressionFixture(tables: t => t.Config(ModeFixture.Config));
        // Builds the window through its own Build method, unlike Open, so that the gauge has a
        // real place in the HUD to be lifted from and returned to.
        var hud = Hammerworks.Tests.Screens.Rewards.BuiltWindow.Install<RightSideHUDWin>(f, WindowID.RightSideHUDWin, RightSideHUDWin.Build);
        f.Windows.Open(WindowID.RightSideHUDWin, true);
        f.Install(WindowID.GameDescripterWin);
        f.Steps(30);
        hud.OnFinishSuperHammerShow();
        Assert.True(hud.IsSuperHammerLifted);

        // The explanation never ends: the rule switch closes the HUD first.
        f.Windows.Close(WindowID.RightSideHUDWin);
        f.Steps(30);

        // Closing must undo the lift by itself, because the end of the explanation, which would
        // otherwise follow, never comes.
        Assert.False(hud.IsSuperHammerLifted);
    }
}
