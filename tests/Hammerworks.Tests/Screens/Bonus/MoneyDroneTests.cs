/*
 * Follows a flying bonus icon from its appearance to the payment of its reward. The nested Drone
 * holds the fixture, both windows and the cool-down interval, and Fly opens the icon without
 * waiting for that interval. A tap hands an amount to the result window, which keeps it unpaid
 * until it is closed or a second drone arrives. The tests watch the balance and the cool-down side
 * by side to show that payment and restart happen once.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Bonus;
using Hammerworks.Simulation.Events;
using Hammerworks.Tests.Commands.Progression;

namespace Hammerworks.Tests.Screens.Bonus;

/// <summary>The money drone and its result, stepped frame by frame at 60 frames a second.</summary>
public class MoneyDroneTests
{
    private const int Second = 60;

    /// <summary>
    /// Owns the fixture, so a test must dispose it with using.
    /// </summary>
    private sealed class Drone : IDisposable
    {
        public Drone()
        {
            // A long cool-down, so that no second drone comes while a test watches the first.
            Fixture = new ProgressionFixture(tables: t => t.Config(new[] { (Hammerworks.Data.Tables.ConfigTypeID.DRONE_MONEY_DISPLAY_INTERVAL, 120d) }
                .Concat(Hammerworks.Tests.Simulation.Mode.ModeFixture.Config).ToArray()));
            Icon = Fixture.Install<BonusFlyingIconWin>(WindowID.BonusMoneyDroneWin);
            Result = Fixture.Install<ResultRewardWin>(WindowID.ResultRewardWin);
            CoolTime = Fixture.Mode.GetGameEventController().GetEventInterval(GameEvent.MoneyDrone, GlobalConstants.GlobalIndex)!;
            // Stopped here so that a later IsStarted can only mean that the drone restarted it.
            CoolTime.Stop(true);
        }

        public ProgressionFixture Fixture { get; }

        public BonusFlyingIconWin Icon { get; }

        public ResultRewardWin Result { get; }

        public EventInterval CoolTime { get; }

        public double Money => Fixture.Player.GetDoubleData(DoubleUserInfoIndex.Money);

        /// <summary>
        /// Calculated anew on each read, so it follows the factory level; a test that needs an
        /// earlier amount must store it.
        /// </summary>
        public double Bonus => Fixture.Mode.GetStatCalculator()!.GetCurrentADBonusRewardMoney();

        /// <summary>
        /// The single frame lets the window start its flight before a tap or a position is read.
        /// </summary>
        public void Fly()
        {
            Fixture.Windows.Open(WindowID.BonusMoneyDroneWin, true);
            Fixture.Steps(1);
        }

        public void Dispose() => Fixture.Dispose();
    }

    [Fact]
    public void A_tap_shows_the_ad_bonus_money_counts_the_tap_and_restarts_the_cool_down_once()
    {
        using var d = new Drone();
        d.Fly();
        double before = d.Money;

        d.Icon.OnClick();
        d.Fixture.Steps(1);

        Assert.False(d.Fixture.Windows.IsOpen(WindowID.BonusMoneyDroneWin));
        Assert.True(d.Fixture.Windows.IsOpen(WindowID.ResultRewardWin));
        Assert.Equal(d.Bonus, d.Result.AmountOfMoney);
        Assert.Equal(1d, d.Fixture.Player.GetAchivementCount(BonusFlyingIconWin.DroneTapAchievement));
        // The tap also counts as one use towards the ad bank.
        Assert.Equal(1, d.Fixture.Player.GetIntData(IntUserInfoIndex.ADBankWatchADCount));
        Assert.True(d.CoolTime.IsStarted);
        // Showing the result pays nothing yet; the money comes when the result is closed.
        Assert.Equal(before, d.Money);

        // The crossing ended with the window: its 30 s pass without a second restart.
        d.Fixture.Steps(31 * Second);
        // A second restart at the end of the 30 s crossing would leave about 1 s here instead of
        // 31.
        Assert.Equal(31f, d.CoolTime.ElapsedTime, 0);
    }

    [Fact]
    public void OK_closes_the_result_and_pays_it_once()
    {
        using var d = new Drone();
        d.Fly();
        d.Icon.OnClick();
        d.Fixture.Steps(1);
        double before = d.Money;

        d.Result.OnClickOK();
        d.Fixture.Steps(1);

        Assert.False(d.Fixture.Windows.IsOpen(WindowID.ResultRewardWin));
        Assert.Equal(before + d.Bonus, d.Money);
        // The amount is cleared on payment, so the close that follows has nothing left to pay.
        Assert.Equal(0d, d.Result.AmountOfMoney);
        d.Result.OnClickClose();
        d.Fixture.Steps(1);
        Assert.Equal(before + d.Bonus, d.Money);
    }

    /// <summary>
    /// The result window holds one amount at a time, so a new one must first pay out the old or
    /// that money would be lost.
    /// </summary>
    [Fact]
    public void A_second_drone_while_the_result_is_open_pays_the_first_amount_before_showing_its_own()
    {
        using var d = new Drone();
        d.Fly();
        d.Icon.OnClick();
        d.Fixture.Steps(1);
        double first = d.Result.AmountOfMoney;
        double before = d.Money;
        // The factory moved on meanwhile, so the second drone carries a different amount.
        d.Fixture.Player.SetSelectedWorldFactoryLevel(d.Fixture.Player.GetSelectedWorldFactoryLevel() + 5);

        d.Fly();
        d.Icon.OnClick();
        d.Fixture.Steps(1);

        // Just the first amount has arrived; the second is still waiting in the window.
        Assert.Equal(before + first, d.Money);
        Assert.True(d.Fixture.Windows.IsOpen(WindowID.ResultRewardWin));
        Assert.Equal(d.Bonus, d.Result.AmountOfMoney);
        d.Result.OnClickClose();
        d.Fixture.Steps(1);
        // Closing pays as OK does, so both amounts are now in the balance, once each.
        Assert.Equal(before + first + d.Bonus, d.Money);
    }

    [Fact]
    public void An_untapped_drone_crosses_for_30_seconds_then_leaves_and_restarts_the_cool_down()
    {
        using var d = new Drone();
        d.Fly();
        float startX = d.Icon.IconX;

        // Halfway through the crossing the icon has moved right and the cool-down is still
        // stopped.
        d.Fixture.Steps(15 * Second);
        Assert.True(d.Icon.IconX > startX);
        Assert.InRange(d.Icon.IconBob, 0f, BonusFlyingIconWin.BobHeight);
        Assert.False(d.CoolTime.IsStarted);

        // The extra frame carries the flight past the 30 s mark even if the summed frame times
        // fall slightly short.
        d.Fixture.Steps(15 * Second + 1);
        Assert.False(d.Fixture.Windows.IsOpen(WindowID.BonusMoneyDroneWin));
        Assert.True(d.CoolTime.IsStarted);
        // Leaving by itself must not count as a tap.
        Assert.Equal(0d, d.Fixture.Player.GetAchivementCount(BonusFlyingIconWin.DroneTapAchievement));
    }
}
