/*
 * Checks the two rewards a returning player meets: money earned while away and the daily calendar.
 * Returning builds a fixture whose clock and last play time are fixed, and a test may override
 * either through its callback. Tests then send the opening or claiming message, step the fixture
 * so the window settles, and compare the window with the saved player data. The save carries the
 * state that matters between steps: unclaimed money, held time away, the calendar day and the last
 * claim's date.
 */
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Rewards;
using Hammerworks.Tests.Commands.Progression;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Rewards;

/// <summary>
/// Offline earnings (three hours away, product money 8, factor 2: $ 1,440 per 3 hours at no sell-off) and the
/// attendance calendar, on a clock held at noon UTC.
/// </summary>
public class ReturningRewardsTests
{
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// 10800 seconds / 180 is 60, times 8 and 2 is 960, times 1.5 is 1440. It has to stay a
    /// compile-time constant because the inline data of a theory below uses it.
    /// </summary>
    private const double ThreeHours = 8d * 2d * (10800f / 180f) * 1.5d;

    /// <summary>
    /// Builds the fixture with the offline, money formula and calendar settings. The callback runs
    /// after the default clock and play time are set, so whatever a test sets there wins.
    /// </summary>
    private static ProgressionFixture Returning(Action<UserInfo>? player = null) => new(
        tables: t =>
        {
            t.Config(ModeFixture.Config.Concat(new[]
            {
                (ConfigTypeID.OFFLINE_REWARD_MONEY_MAX_CHECK_TIME, 3600d),
                (ConfigTypeID.OFFLINE_REWARD_MONEY_MIN_CHECK_TIME, 60d),
                (ConfigTypeID.OFFLINE_FACTORY_PRODUCT_FACTOR, 2d),
                (ConfigTypeID.OFFLINE_FACTORY_CHALLENGE_FACTOR, 0.5d),
                (ConfigTypeID.DRONE_MONEY_BASE, 100d),
                (ConfigTypeID.DRONE_MONEY_EXPONENTIAL_BASE, 2d),
                (ConfigTypeID.DRONE_MONEY_EXPONENTIAL_MOD_1, 10d),
                (ConfigTypeID.DRONE_MONEY_EXPONENTIAL_MOD_2, 10d),
                (ConfigTypeID.DRONE_MONEY_REBIRTH_FACTOR, 1d),
            }).ToArray());
            // One row for each of the seven days, 0 to 6. Day 3 is the money day the calendar test
            // claims, and the fraction in day 6's 100.9 lets that test see the amount cut to a
            // whole number.
            t.Table<AttendanceRewardTable, AttendanceRewardTableData>(TableIndex.AttendanceReward,
                Row(0, RewardType.Diamond, 20), Row(1, RewardType.TuningMaterial, 30), Row(2, RewardType.BoxGeneral, 2),
                Row(3, RewardType.Money, 1), Row(4, RewardType.ADSkipMoney, 2), Row(5, RewardType.BoxAdvanced, 1),
                Row(6, RewardType.Diamond, 100.9));
        },
        player: p =>
        {
            p.SetClock(() => Noon.Ticks);
            p.SetLongData(LongUserInfoIndex.LastPlayTime, Noon.AddHours(-3).Ticks);
            player?.Invoke(p);
        });

    private static AttendanceRewardTableData Row(int day, RewardType type, double amount) =>
        new() { RewardID = day, GoodsTypeAllAddExist = (int)type, GoodsAmountAllAddExist = amount, IconImageName = "icon_gem" };


    /// <summary>
    /// Confirming and merely closing both pay the amount once, and the ad pays it twice; closing
    /// must not lose the money.
    /// </summary>
    [Theory]
    [InlineData("ok", 1)]
    [InlineData("ad", 2)]
    [InlineData("close", 1)]
    public void The_offline_money_is_paid_once_whichever_way_the_window_goes(string how, int factor)
    {
        using var f = Returning();
        var window = BuiltWindow.Install<OfflineRewardWin>(f, WindowID.OfflineRewardWin, OfflineRewardWin.Build);
        double before = f.Player.GetDoubleData(DoubleUserInfoIndex.Money);

        Assert.True(f.Run(new OpenOfflineRewardWinMsg()));
        f.Steps(30);
        Assert.Equal("$ 1,440", window.MoneyText);
        // Three hours fill 0.3 of the gauge, because 36000 seconds make it full.
        Assert.Equal(10800f / 36000f, window.GaugeValue, 4);
        // The amount is already in the save while the window is open, before any choice. That is
        // what lets a session that ends here be paid later.
        Assert.Equal(ThreeHours, f.Player.GetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney));

        switch (how)
        {
            case "ok": window.OnClickOK(); break;
            case "ad": window.OnClickOKWithAD(); break;
            default: f.Run(new CloseWindowMsg(WindowID.OfflineRewardWin)); break;
        }

        f.Steps(30);
        // A second tap after the window went finds nothing left to pay.
        window.OnClickOK();
        // Both buttons are tried again because each has its own path to the payout; a path that
        // ignored the emptied amount would raise the balance checked below.
        window.OnClickOKWithAD();
        f.Steps(30);
        Assert.Equal(before + ThreeHours * factor, f.Player.GetDoubleData(DoubleUserInfoIndex.Money), 6);
        Assert.Equal(0d, f.Player.GetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney));
        Assert.False(f.Windows.IsOpen(WindowID.OfflineRewardWin));
    }

    /// <summary>
    /// With three more hours away, the old 1440 and the new 1440 are offered together as 2880. With
    /// none, no window opens, yet the old 1440 still reaches the balance.
    /// </summary>
    [Theory]
    [InlineData(3, ThreeHours * 2)]
    [InlineData(0, ThreeHours)]
    public void Earnings_offered_but_never_claimed_are_paid_at_the_next_start(int hoursAwayNext, double offeredNext)
    {
        // The game closed with the window open: the amount stayed in the save, the play time was stamped.
        using var f = Returning(p => p.SetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney, ThreeHours));
        var window = BuiltWindow.Install<OfflineRewardWin>(f, WindowID.OfflineRewardWin, OfflineRewardWin.Build);
        // The extra second gives the zero-hour case a one-second absence, under the 60-second
        // minimum. In the three-hour case it adds only about 0.13 money, which comparing at 0
        // decimals absorbs.
        f.Player.SetLongData(LongUserInfoIndex.LastPlayTime, Noon.AddHours(-hoursAwayNext).AddSeconds(-1).Ticks);
        double before = f.Player.GetDoubleData(DoubleUserInfoIndex.Money);

        bool shown = f.Run(new OpenOfflineRewardWinMsg());
        f.Steps(30);
        if (shown)
        {
            Assert.Equal(offeredNext, window.RewardAmountMoney, 0);
            window.OnClickOK();
            f.Steps(30);
        }

        // Too short an absence to offer: the old amount is paid on its own.
        Assert.Equal(hoursAwayNext > 0, shown);
        Assert.Equal(before + offeredNext, f.Player.GetDoubleData(DoubleUserInfoIndex.Money), 0);
        Assert.Equal(0d, f.Player.GetDoubleData(DoubleUserInfoIndex.UnclaimedOfflineMoney));
    }

    [Fact]
    public void A_start_that_could_not_offer_the_earnings_holds_the_time_away_while_its_saves_stamp_the_play()
    {
        // A tutorial held the start: the window was not offered, and the saves of that session stamp the play time
        // as usual while the three hours away wait apart.
        using var f = Returning();
        var window = BuiltWindow.Install<OfflineRewardWin>(f, WindowID.OfflineRewardWin, OfflineRewardWin.Build);
        // The clock reads this variable through the lambda, so each later addition to it moves the
        // player's time.
        long now = Noon.Ticks;
        f.Player.SetClock(() => now);
        // Must run before the save: it sets the three hours apart, and the save then overwrites
        // the last play time they were measured from.
        f.Player.HoldTimeAway();
        now += TimeSpan.FromHours(1).Ticks;

        UserInfo.Save(f.Player);
        Assert.Equal(now, f.Player.GetLongData(LongUserInfoIndex.LastPlayTime));
        Assert.Equal(TimeSpan.FromHours(3).Ticks, f.Player.GetLongData(LongUserInfoIndex.HeldOfflineTime));

        // Offered later in the session: the absence is paid, not the hour played.
        now += TimeSpan.FromMinutes(10).Ticks;
        // Only the held time counts. Adding the ten minutes since the save would give 80 more,
        // 1520 in place of 1440. Offering also clears the held time and stamps the play time, so
        // the same absence cannot be offered again.
        Assert.True(f.Run(new OpenOfflineRewardWinMsg()));
        f.Steps(30);
        Assert.Equal(ThreeHours, window.RewardAmountMoney, 6);
        Assert.Equal(0L, f.Player.GetLongData(LongUserInfoIndex.HeldOfflineTime));
        Assert.Equal(now, f.Player.GetLongData(LongUserInfoIndex.LastPlayTime));
    }

    [Fact]
    public void The_calendar_marks_past_today_and_coming_days_and_a_money_day_pays_its_formula()
    {
        // Day numbers start at 0, so 3 means three days are received and the fourth is today's.
        using var f = Returning(p => p.SetIntData(IntUserInfoIndex.DailyRewardNum, 3));
        var window = BuiltWindow.Install<DailyRewardWin>(f, WindowID.DailyRewardWin, DailyRewardWin.Build);

        Assert.True(f.Run(new OpenDailyRewardWinMsg()));
        f.Steps(30);

        Assert.Equal(3, window.CurrentDay);
        Assert.Equal(
            [DailyRewardComponent.StatusIndex.Received, DailyRewardComponent.StatusIndex.Received, DailyRewardComponent.StatusIndex.Received,
             DailyRewardComponent.StatusIndex.Receive, DailyRewardComponent.StatusIndex.WillReceive, DailyRewardComponent.StatusIndex.WillReceive,
             DailyRewardComponent.StatusIndex.WillReceive],
            window.Cells.Select(c => c.Status));
        // The cover lies on coming days only; received days and today's are uncovered.
        Assert.Equal([false, false, false, false, true, true, true], window.Cells.Select(c => c.CoverShown));
        Assert.Equal(RewardType.Money, window.CurrentReward);
        // (sell-offs x 1 + 1) x 2 ^ (L x 10 / (L + 10)) x 100, a tenth of it.
        float curve = f.Player.GetFactoryLevel(0) * 10f / (f.Player.GetFactoryLevel(0) + 10f);
        // Repeats the formula in float steps, since working in double could differ within the six
        // decimals compared. The leading 1f stands for no sell-offs. At level 10, for example, the
        // curve is 5, 2 ^ 5 x 100 is 3200, and the shown tenth is 320.
        double expected = (float)(1f * (MathF.Pow(2f, curve) * 100f)) * DailyRewardMoney.Tenth;
        Assert.Equal(expected, window.CurrentRewardAmount, 6);
        Assert.Equal("x100", window.Cells[6].AmountText);

        double before = f.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        // On the money day the ad claim pays ten times the shown amount, not twice as with the
        // offline money.
        window.OnClickOKWithAD();
        f.Steps(30);
        Assert.Equal(before + expected * 10, f.Player.GetDoubleData(DoubleUserInfoIndex.Money), 6);
        Assert.Equal(4, f.Player.GetIntData(IntUserInfoIndex.DailyRewardNum));
        Assert.False(f.Player.CanReceiveDailyReward());
        // With today's reward taken, the message reports failure instead of opening the calendar
        // again.
        Assert.False(f.Run(new OpenDailyRewardWinMsg()));
    }

    /// <summary>
    /// Fractions are dropped, so 20.7 diamonds add 20. The advanced, super and level gacha boxes
    /// share one store, and credit goes to the gold store.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Diamond, 20.7, IntUserInfoIndex.Diamond, 20)]
    [InlineData(RewardType.TuningMaterial, 30, IntUserInfoIndex.MachineMaterial, 30)]
    [InlineData(RewardType.BoxGeneral, 2, IntUserInfoIndex.NormalBoxInven, 2)]
    [InlineData(RewardType.BoxAdvanced, 1, IntUserInfoIndex.LevelGachaInven, 1)]
    [InlineData(RewardType.BoxSuper, 1, IntUserInfoIndex.LevelGachaInven, 1)]
    [InlineData(RewardType.BoxLevelGacha, 3, IntUserInfoIndex.LevelGachaInven, 3)]
    [InlineData(RewardType.Credit, 5, IntUserInfoIndex.Gold, 5)]
    [InlineData(RewardType.ADSkipMoney, 2, IntUserInfoIndex.ADSkipMoney, 2)]
    public void A_daily_claim_goes_to_its_store_and_moves_the_calendar_on(RewardType type, double amount, IntUserInfoIndex store, int added)
    {
        using var f = Returning(p => p.SetIntData(IntUserInfoIndex.DailyRewardNum, 6));
        int before = f.Player.GetIntData(store);

        Assert.True(f.Run(new AddDailyRewardMsg(type, amount, 6, 0)));

        Assert.Equal(before + added, f.Player.GetIntData(store));
        // The seventh day wraps back to the first.
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.DailyRewardNum));
        // The claim is stored as the start of its UTC day, not as the moment of claiming, so the
        // next claim depends on the date and not on 24 hours passing.
        Assert.Equal(Noon.Date.Ticks, f.Player.GetLongData(LongUserInfoIndex.LastReceivedDailyRewardTime));
    }

    [Fact]
    public void A_claim_before_utc_midnight_and_another_after_it_are_both_allowed()
    {
        // Captured by the lambda, so reassigning it below moves the player's clock. This callback
        // replaces the noon clock.
        var clock = new DateTime(2026, 3, 10, 23, 59, 0, DateTimeKind.Utc);
        using var f = Returning(p => p.SetClock(() => clock.Ticks));
        Assert.True(f.Player.CanReceiveDailyReward());
        Assert.True(f.Run(new AddDailyRewardMsg(RewardType.Diamond, 20, 0, 0)));
        Assert.False(f.Player.CanReceiveDailyReward());

        // Two minutes take 23:59 to 00:01 of the next UTC day, which is enough to allow a new
        // claim.
        clock = clock.AddMinutes(2);
        Assert.True(f.Player.CanReceiveDailyReward());
    }
}
