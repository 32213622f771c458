/*
 * Checks that boosts start, last, overlap and end as they should, and that taps build up to the
 * super hammer. Messages are executed on the mode, and whole seconds are then played as multiples
 * of 60 frames. Results are read from the bonus factors, the running events, the achievement
 * counts and the hammer's effect name. The plain mode fixture must be started before use; tests
 * about windows use the progression fixture, whose fakes record calls.
 */
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

/// <summary>Boosts and the super hammer on the fixture's short durations (5 s each), stepped at 60 frames a second.</summary>
public class BoostCommandTests
{
    /// <summary>
    /// The key for events and factors that belong to the whole factory; supply boosts pass a line
    /// number in its place.
    /// </summary>
    private const int Global = GlobalConstants.GlobalIndex;

    /// <summary>
    /// The effect name of a tap is read from the main rule, where both the money boost and the
    /// super hammer change it.
    /// </summary>
    private static string Look(ModeFixture f) => ((GameRuleMain)f.Mode.GetGameRule(GameRuleID.Main)!).GetHammerInfo().GetHammeringVFXName();

    [Fact]
    public void A_stat_change_announcement_only_writes_its_log_line()
    {
        using var f = new ModeFixture();
        f.Start();
        string before = f.Player.GetJson();
        using var log = new Hammerworks.Tests.Core.Services.LogCapture();

        Assert.True(f.Mode.Execute(null, new StatChangeBroadcastMsg(RefreshStatType.MachineLevel, 3, 7, 2, 10), null));

        // The text logged spells the name with a capital C in the middle, unlike the message type,
        // so the two must not be matched up by renaming.
        Assert.Contains("StatChangeBroadCastMsg", log.Lines);
        Assert.Equal(before, f.Player.GetJson());
    }

    /// <summary>
    /// Traced in seconds: 5 at the start, 4 left after the first 60 frames, then 4 + 5 = 9 after
    /// the second start. The factor stays 2 and does not grow to 4, so a repeat adds time and not
    /// strength.
    /// </summary>
    [Fact]
    public void A_power_boost_started_again_while_it_runs_lasts_a_second_full_duration_and_then_restores_the_factor()
    {
        using var f = new ModeFixture();
        f.Start();
        var factors = f.Data.Calculator.GetBonusFactors();
        var events = f.Mode.GetGameEventController();

        Assert.True(f.Mode.Execute(null, new StartBoostMsg(GameEvent.PowerBoost, Global, 1), null));
        f.Frames(60);
        Assert.True(f.Mode.Execute(null, new StartBoostMsg(GameEvent.PowerBoost, Global, 1), null));

        Assert.Equal(2f, factors.Get(BonusFactor.Index.PowerBoost, Global));
        Assert.Equal(9f, events.GetRunningEvent(GameEvent.PowerBoost, Global)!.GetRemainTimeSec(), 3);
        // Both starts count toward the achievement, also the one that only extended a running
        // boost.
        Assert.Equal(2d, f.Player.GetAchivementCount(StartBoostMsg.MachineBoosterUseAchievement));

        // Eight of the nine seconds have passed and the boost must still hold.
        f.Frames(8 * 60);
        Assert.Equal(2f, factors.Get(BonusFactor.Index.PowerBoost, Global));
        // The last second plus one frame, so that the end is safely crossed in spite of rounding
        // in the summed frame times.
        f.Frames(60 + 1);
        Assert.Equal(1f, factors.Get(BonusFactor.Index.PowerBoost, Global));
        Assert.Null(events.GetRunningEvent(GameEvent.PowerBoost, Global));
    }

    [Fact]
    public void A_supply_boost_raises_and_restores_only_its_own_line()
    {
        using var f = new ModeFixture();
        f.Start();
        var factors = f.Data.Calculator.GetBonusFactors();

        f.Mode.Execute(null, new StartBoostMsg(GameEvent.SupplyBoost, 2, 2), null);
        f.Frames(2 * 60);
        f.Mode.Execute(null, new StartBoostMsg(GameEvent.SupplyBoost, 1, 2), null);
        f.Frames(3 * 60 + 1);

        // Line 2 started first and has ended; line 1 still runs.
        Assert.Equal(1f, factors.Get(BonusFactor.Index.SupplyBoostSpeed, 2));
        Assert.Equal(1f, factors.Get(BonusFactor.Index.SupplyBoostMaxAmount, 2));
        Assert.Equal(1.5f, factors.Get(BonusFactor.Index.SupplyBoostSpeed, 1));
        Assert.Equal(2.5f, factors.Get(BonusFactor.Index.SupplyBoostMaxAmount, 1));
        Assert.Equal(1f, factors.Get(BonusFactor.Index.SupplyBoostSpeed, 0));
        // The achievement counts starts over the lines together, one for each of the two.
        Assert.Equal(2d, f.Player.GetAchivementCount(StartBoostMsg.ProductBoosterUseAchievement));
    }

    // The money boost and the super hammer share the tap's look; whichever still runs keeps its own.
    [Theory]
    [InlineData(GameEvent.MoneyBoost, GameEvent.SuperHammer_0, "FX_SuperHammering_0", "FX_Hammering")]
    [InlineData(GameEvent.SuperHammer_0, GameEvent.MoneyBoost, "Fx_Challenge_Hammer", "FX_Hammering")]
    public void When_one_of_two_look_changing_boosts_ends_the_other_keeps_its_look(GameEvent first, GameEvent second, string lookAfterFirst, string lookAfterBoth)
    {
        // The second boost starts 2 seconds after the first, so there is a stretch from 5 to 7
        // seconds where it runs alone. The two rows swap the order, since an ending boost that
        // simply put the plain look back would spoil the other's in either case.
        using var f = new ModeFixture();
        f.Start();

        f.Mode.Execute(null, new StartBoostMsg(first, Global, 1), null);
        f.Frames(2 * 60);
        f.Mode.Execute(null, new StartBoostMsg(second, Global, 1), null);
        f.Frames(3 * 60 + 1);
        // Just past 5 seconds the first has ended, so the look must be that of the second.
        Assert.Equal(lookAfterFirst, Look(f));

        f.Frames(2 * 60);
        Assert.Equal(lookAfterBoth, Look(f));
        // Both factors are back at 1 once both have ended, whichever came first.
        Assert.Equal(1f, f.Data.Calculator.GetBonusFactors().Get(BonusFactor.Index.MoneyBoost, Global));
        Assert.Equal(1f, f.Data.Calculator.GetBonusFactors().Get(BonusFactor.Index.SuperHammer_0, Global));
    }

    [Fact]
    public void A_boost_with_no_running_phase_sets_no_factor_and_counts_nothing()
    {
        using var f = new ModeFixture();
        f.Start();
        string before = f.Player.GetJson();

        // The command returns false and leaves before it touches the player or the event list, so
        // the snapshot and the empty list must both hold.
        Assert.False(new StartBoostMsg(GameEvent.LobbyADBanner, Global, 1).Execute(null, f.Mode));

        Assert.Equal(before, f.Player.GetJson());
        Assert.Empty(f.Mode.GetGameEventController().RunningEvents);
    }

    /// <summary>
    /// Level 10 is set as the unlock level. Level 1 with no sell-off falls short, level 10 meets it
    /// exactly, and one sell-off unlocks the hammer even at level 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false)]
    [InlineData(0, 10, true)]
    [InlineData(1, 1, true)]
    public void Taps_count_toward_the_super_hammer_once_it_unlocks_by_level_or_after_a_sell_off(int sellOffs, int level, bool counts)
    {
        using var f = new ModeFixture(
            tables: t => t.Config(ModeFixture.Config.Append((ConfigTypeID.SUPER_HAMMER_UNLOCK_FACTORY_LEVEL, 10d)).ToArray()),
            player: p =>
            {
                p.SetIntData(IntUserInfoIndex.SellOffCount, sellOffs);
                p.SetSelectedWorldFactoryLevel(level);
            });
        f.Start();

        // A refused tap returns false and leaves the counter at 0, so the return value and the
        // stored count must agree.
        Assert.Equal(counts, new AddSuperHammer0EventMsg().Execute(null, f.Mode));
        Assert.Equal(counts ? 1 : 0, f.Player.GetIntData(IntUserInfoIndex.SuperHammerHitCount));
    }

    [Fact]
    public void The_super_hammer_tap_count_is_saved_and_the_next_game_goes_on_from_it()
    {
        string saved;
        // The first game is disposed before the second is built, so nothing but the JSON text
        // carries the count over.
        using (var f = new ModeFixture(player: p => p.SetIntData(IntUserInfoIndex.SellOffCount, 1)))
        {
            f.Start();
            f.Mode.Execute(null, new AddSuperHammer0EventMsg(), null);
            f.Mode.Execute(null, new AddSuperHammer0EventMsg(), null);
            saved = f.Player.GetJson();
        }

        var loaded = UserInfo.FromJson(saved)!;
        Assert.Equal(2, loaded.GetIntData(IntUserInfoIndex.SuperHammerHitCount));
        // Only the sell-off count, needed for taps to count, and the loaded tap count go into the
        // new player, both before the start so that the game begins with them.
        using var next = new ModeFixture(player: p =>
        {
            p.SetIntData(IntUserInfoIndex.SellOffCount, 1);
            p.SetIntData(IntUserInfoIndex.SuperHammerHitCount, loaded.GetIntData(IntUserInfoIndex.SuperHammerHitCount));
        });
        next.Start();

        // The fixture needs three taps: the third counted tap overall starts the hammer.
        next.Mode.Execute(null, new AddSuperHammer0EventMsg(), null);
        Assert.NotNull(next.Mode.GetGameEventController().GetRunningEvent(GameEvent.SuperHammer_0, Global));
        // Reaching the third tap uses up the count: 2 loaded plus 1 gives 3, the hammer starts and
        // the counter goes back to 0.
        Assert.Equal(0, next.Player.GetIntData(IntUserInfoIndex.SuperHammerHitCount));
    }

    [Fact]
    public void Starting_and_finishing_the_super_hammer_switches_the_huds_gauge_mode()
    {
        using var f = new ProgressionFixture(player: p => p.SetIntData(IntUserInfoIndex.SellOffCount, 1));
        var hud = f.Install(WindowID.RightSideHUDWin);

        Assert.True(f.Run(new StartBoostMsg(GameEvent.SuperHammer_0, Global, 2)));
        // One frame more than the hammer's 5 seconds, so the list below must hold exactly one
        // switch on and one switch off, in that order.
        f.Frames(5 * 60 + 1);

        Assert.Equal(["super hammer mode True", "super hammer mode False"], hud.Calls);
    }

    [Fact]
    public void The_bonus_hammer_notice_shows_the_tap_power_with_and_without_the_hammer_and_toggles()
    {
        using var f = new ProgressionFixture();
        var notice = f.Install(WindowID.NoticeBonusHammerWin);
        // Taken from the calculator before the window opens, so the expected text follows the
        // fixture's own tap power and holds no fixed number.
        double power = f.Mode.GetStatCalculator()!.GetHammerPower();

        Assert.True(f.Run(new OpenBonusHammerWinMsg()));
        f.Frames(1);
        Assert.True(f.Windows.IsOpen(WindowID.NoticeBonusHammerWin));
        Assert.Equal([$"bonus hammer {power} 4 5"], notice.Calls);

        // The same message sent while the notice is open closes it, and still returns true.
        Assert.True(f.Run(new OpenBonusHammerWinMsg()));
        f.Frames(1);
        Assert.False(f.Windows.IsOpen(WindowID.NoticeBonusHammerWin));
    }

    [Fact]
    public void Every_cool_time_restart_command_starts_the_interval_again_from_zero()
    {
        using var f = new ModeFixture();
        f.Start();
        var events = f.Mode.GetGameEventController();
        // Three seconds build up on the intervals first; without them an elapsed time of 0 would
        // prove nothing.
        f.Frames(3 * 60);

        Assert.True(f.Mode.Execute(null, new StartBoostCoolTimeMsg(GameEvent.PowerBoost, Global), null));
        Assert.True(f.Mode.Execute(null, new ResetEventIntervalMsg(GameEvent.MoneyDrone, Global), null));

        Assert.Equal(0f, events.GetEventInterval(GameEvent.PowerBoost, Global)!.ElapsedTime);
        Assert.Equal(0f, events.GetEventInterval(GameEvent.MoneyDrone, Global)!.ElapsedTime);
        // The money boost's interval was not restarted and still stands at 3 seconds, which shows
        // that each command resets only the event it names.
        Assert.Equal(3f, events.GetEventInterval(GameEvent.MoneyBoost, Global)!.ElapsedTime, 3);
    }
}
