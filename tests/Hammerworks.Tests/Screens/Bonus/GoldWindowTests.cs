/*
 * Checks the window that turns gold into used credit, and the money box that leads to it. WithGold
 * prepares the gold, earlier credit and bonus factor; OpenSpending installs, initialises and opens
 * the spending window, then steps one frame so that its amount is filled in. The chosen amount
 * lives in the window while the gold lives in the player data, and several tests set the two apart
 * on purpose. Held buttons advance with the stepped frames, so timings are counted in frames.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Bonus;
using Hammerworks.Tests.Commands.Progression;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Bonus;

public class GoldWindowTests
{
    /// <summary>
    /// The bonus factor is the share added on the ad route; a plain OK pays without it.
    /// </summary>
    private static ProgressionFixture WithGold(int gold, int usedCredit = 0, double bonusFactor = 0.2) => new(
        tables: t => t.Config(new[] { (ConfigTypeID.CREDIT_USE_BONUS_FACTOR, bonusFactor) }.Concat(ModeFixture.Config).ToArray()),
        player: p =>
        {
            p.SetIntData(IntUserInfoIndex.Gold, gold);
            p.SetIntData(IntUserInfoIndex.UsedCreditNum, usedCredit);
        });

    /// <summary>
    /// A test that expects an alert must install the alert window itself, since only the spending
    /// window is installed here.
    /// </summary>
    private static UseGoldWin OpenSpending(ProgressionFixture f)
    {
        var win = f.Install<UseGoldWin>(WindowID.UseGoldWin);
        win.InitWindow(f.Windows, f.Windows);
        f.Windows.Open(WindowID.UseGoldWin, true);
        f.Steps(1);
        return win;
    }

    [Fact]
    public void The_amount_starts_at_all_the_gold_plus_stops_there_and_held_minus_steps_faster_down_to_zero()
    {
        using var f = WithGold(7);
        var win = OpenSpending(f);
        Assert.Equal(7, win.WillUseGoldAmount);

        // A press acts at once, but the amount already equals the 7 gold owned and must not pass
        // it.
        win.Press(UseGoldWin.Index.Plus);
        win.OnUnpressed();
        Assert.Equal(7, win.WillUseGoldAmount);

        // Pressed: one step, the first repeat 0.21 s later, then each interval 10 % shorter.
        win.Press(UseGoldWin.Index.Minus);
        // Collects the frame numbers at which the amount drops. The 120-frame limit makes a
        // stalled repeat fail the test instead of looping forever.
        var steps = new List<int>();
        for (int frame = 1; frame <= 120 && win.WillUseGoldAmount > 0; frame++)
        {
            int amount = win.WillUseGoldAmount;
            f.Steps(1);
            if (win.WillUseGoldAmount != amount)
            {
                steps.Add(frame);
            }
        }

        Assert.Equal(0, win.WillUseGoldAmount);
        // The press itself took 7 to 6, which leaves six repeats down to zero.
        Assert.Equal(6, steps.Count);
        // 0.21 s is 12.6 frames at 60 a second, so the first repeat lands on frame 13.
        Assert.Equal(13, steps[0]);
        var gaps = steps.Zip(steps.Skip(1), (a, b) => b - a).ToList();
        // The second interval is 0.189 s, about 11.3 frames. Even in whole frames each gap must be
        // shorter than the one before.
        Assert.All(gaps.Zip(gaps.Skip(1)), g => Assert.True(g.Second < g.First));
        win.OnUnpressed();
        f.Steps(30);
        Assert.Equal(0, win.WillUseGoldAmount);
    }

    [Fact]
    public void OK_spends_the_chosen_gold_into_the_price_bonus_and_closes()
    {
        using var f = WithGold(7, usedCredit: 3);
        f.Install<Hammerworks.Screens.Dialogs.AlertPopupWin>(WindowID.AlertPopupWin);
        var win = OpenSpending(f);
        win.MinusGold();
        win.MinusGold();

        win.OnOKClick();
        f.Steps(1);

        // Two steps down from 7 leave 5 chosen: credit goes from 3 to 8 and 2 gold remain.
        Assert.Equal(8, f.Player.GetIntData(IntUserInfoIndex.UsedCreditNum));
        Assert.Equal(2, f.Player.GetIntData(IntUserInfoIndex.Gold));
        Assert.False(f.Windows.IsOpen(WindowID.UseGoldWin));
        Assert.True(f.Windows.IsOpen(WindowID.AlertPopupWin));
    }

    /// <summary>
    /// Zero stands for nothing chosen; 8 is one more than the 7 owned when OK is clicked.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void OK_with_nothing_or_more_than_the_gold_owned_changes_nothing(int amount)
    {
        using var f = WithGold(7, usedCredit: 3);
        var win = OpenSpending(f);
        while (win.WillUseGoldAmount > 0)
        {
            win.MinusGold();
        }

        for (int i = 0; i < amount; i++)
        {
            // Plus stops at the gold owned, so the player briefly owns 8 to let the amount reach
            // 8.
            f.Player.SetIntData(IntUserInfoIndex.Gold, 8);
            win.PlusGold();
        }

        f.Player.SetIntData(IntUserInfoIndex.Gold, 7);
        // Taken after the gold is back at 7, so that the comparison covers just the click.
        string before = f.Snapshot();

        win.OnOKClick();
        f.Steps(1);

        Assert.Equal(before, f.Snapshot());
        Assert.True(f.Windows.IsOpen(WindowID.UseGoldWin));
    }

    [Theory]
    [InlineData(0.2, 20)]
    [InlineData(0.5, 50)]
    public void The_ad_button_names_the_configured_bonus(double factor, int percent)
    {
        using var f = WithGold(4, bonusFactor: factor);
        var win = OpenSpending(f);

        Assert.Equal(percent, win.ADBonusPercent);
    }

    /// <summary>
    /// Without gold the box stays open under an alert; with gold it closes and the spending window
    /// takes its place.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void The_money_box_leads_to_the_spending_window_only_with_gold(int gold, bool spends)
    {
        using var f = WithGold(gold, usedCredit: 4);
        f.Install<Hammerworks.Screens.Dialogs.AlertPopupWin>(WindowID.AlertPopupWin);
        var box = f.Install<MoneyBoxWin>(WindowID.MoneyBoxWin);
        f.Install<UseGoldWin>(WindowID.UseGoldWin).InitWindow(f.Windows, f.Windows);
        f.Windows.Open(WindowID.MoneyBoxWin, true);
        f.Steps(1);
        Assert.Equal(4, box.UsedCreditShown);
        Assert.Equal(gold, box.GoldShown);

        box.OnClickUseGold();
        f.Steps(1);

        Assert.Equal(spends, f.Windows.IsOpen(WindowID.UseGoldWin));
        Assert.Equal(!spends, f.Windows.IsOpen(WindowID.AlertPopupWin));
        Assert.Equal(!spends, f.Windows.IsOpen(WindowID.MoneyBoxWin));
    }
}
