/*
 * Tests the slot, factory and supply popups, and the popup that opens a new slot, through the real
 * windows of a booted game. The usual path is to set the player's money and level, send the
 * opening message, run 0.1 seconds, read the shown price, click upgrade and compare it with what
 * left the purse. Other tests cover the table ends, refused purchases, price colours and the
 * hold-to-repeat button. The last group checks number formatting, both on fixed values and over
 * whole level tables, so that a bought level is visible in the figures.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.World;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Factory;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Factory;

/// <summary>The slot, factory and supply-machine popups: what they show is what the upgrade charges.</summary>
public class LevelUpPopupTests
{
    /// <summary>
    /// More than any price in these tests. A double this large cannot register an ordinary
    /// subtraction, so tests that measure a payment first replace it with a sum close to the price.
    /// </summary>
    private const double Rich = 1e300;

    /// <summary>
    /// Fails the test if the window manager holds another type under the id, so callers get a typed
    /// window without a cast.
    /// </summary>
    private static T Window<T>(GameFixture game, WindowID id) where T : WindowBase =>
        Assert.IsType<T>(game.Mode.GetWindowManager()!.Get(id));

    private static double Money(GameFixture game) => game.Player.GetDoubleData(DoubleUserInfoIndex.Money);

    private static SlotControlWin OpenSlot(GameFixture game, int level)
    {
        game.Mount(0);
        game.Player.SetSlotLevel(game.Player.GetSelectedWorldFactory(), 0, 0, level);
        game.Mode.GetWindowManager()!.Execute(new OpenSlotControlWinMsg(game.Player.GetSelectedWorldFactory(), 0, 0));
        game.Run(0.1f);
        return Window<SlotControlWin>(game, WindowID.SlotControlWin);
    }

    /// <summary>
    /// The step from 10 to 11 is the free one. The row with 599 buys the last level, 600, and
    /// toggle 1 from 8 crosses the free step but still costs money.
    /// </summary>
    [Theory]
    [InlineData(9, 0, false)]
    [InlineData(10, 0, true)]
    [InlineData(8, 1, false)]
    [InlineData(3, 2, false)]
    [InlineData(599, 0, false)]
    public void The_slot_popup_shows_what_the_upgrade_charges(int level, int toggle, bool free)
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, Rich);
        var popup = OpenSlot(game, level);
        Assert.True(popup.IsOpen());
        popup.SetToggle(toggle);
        double shown = popup.GetLevelupCost(0, level, LevelUpPopupBase.GetMultiplyValue(toggle));
        Assert.Equal(free, shown == 0d);
        if (free)
        {
            Assert.Equal("FREE", popup.CostText);
        }

        // Money twice the price, so the payment shows in the difference.
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, (shown * 2d) + 1d);
        double before = Money(game);
        popup.OnClickUpgrade();
        Assert.Equal(level + LevelUpPopupBase.GetMultiplyValue(toggle), game.Player.GetSlotLevel(0, 0));
        // The tolerance is relative to the price, as large prices carry rounding. For a free step
        // it becomes zero, so nothing at all may be charged.
        Assert.Equal(shown, before - Money(game), shown * 1e-9);
        Assert.Equal(level + LevelUpPopupBase.GetMultiplyValue(toggle), popup.SlotLevel);
    }

    [Fact]
    public void Five_slot_levels_from_eight_pay_four_steps_the_one_from_ten_being_free()
    {
        using var game = new GameFixture();
        var popup = OpenSlot(game, 8);
        // The price of the single step that leaves the given level.
        double one(int from) => popup.GetLevelupCost(0, from, 1);
        Assert.Equal(0d, one(10));
        // Five levels from 8 leave levels 8, 9, 10, 11 and 12; the step from 10 adds nothing, so
        // the other four make up the sum.
        Assert.Equal(one(8) + one(9) + one(11) + one(12), popup.GetLevelupCost(0, 8, 5), 6);
    }

    [Fact]
    public void A_step_past_the_tables_end_keeps_the_texts_and_the_last_level_reads_max()
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, Rich);
        var popup = OpenSlot(game, 590);
        popup.SetToggle(0);
        string cost = popup.CostText;
        // Toggle 2 would go from 590 past level 600, where the table has no row, so the popup
        // keeps the text of the one-level step.
        popup.SetToggle(2);
        Assert.Equal(cost, popup.CostText);
        double before = Money(game);
        // Money is plentiful here, so only the table's end can refuse the purchase.
        popup.OnClickUpgrade();
        Assert.Equal(590, game.Player.GetSlotLevel(0, 0));
        Assert.Equal(before, Money(game));

        game.Player.SetSlotLevel(game.Player.GetSelectedWorldFactory(), 0, 0, 600);
        // The level was set behind the popup's back, so it has to be told to redraw.
        popup.Refresh();
        Assert.Equal("MAX", popup.CostText);
        Assert.False(popup.IsNoticeShown);
    }

    [Fact]
    public void Without_the_money_an_upgrade_changes_nothing_and_the_price_is_red()
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 0d);
        var popup = OpenSlot(game, 9);
        Assert.Equal(GlobalConstants.NotEnoughMoney, popup.CostColor);
        string gain = popup.FinalPowerGainText;
        popup.OnClickUpgrade();
        Assert.Equal(9, game.Player.GetSlotLevel(0, 0));
        Assert.Equal(0d, Money(game));
        // The preview must stay as it was, since a refused click may not advance the figures to
        // the next level.
        Assert.Equal(gain, popup.FinalPowerGainText);
    }

    [Fact]
    public void Closing_the_slot_popup_brings_it_back_at_one_level_and_unfilled()
    {
        using var game = new GameFixture();
        var popup = OpenSlot(game, 3);
        // Moves the toggle off 0, so that the reset on closing can be seen.
        popup.SetToggle(2);
        popup.OnClickClose();
        game.Run(0.5f);
        Assert.Equal(0, popup.ToggleIndex);
        Assert.False(popup.IsFilled);
    }

    /// <summary>The frames, counted from the press, on which a held button repeats (60 frames a second).</summary>
    [Fact]
    public void Holding_upgrade_repeats_after_0_21_s_each_interval_ten_percent_shorter_down_to_0_03_s()
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, Rich);
        var popup = OpenSlot(game, 1);
        popup.OnPressed();
        var repeats = new List<int>();
        // Read after the press, so a level bought by the press itself would not count as a repeat.
        int level = game.Player.GetSlotLevel(0, 0);
        for (int frame = 1; frame <= 150; frame++)
        {
            // Only the popup's hold timer is stepped; the game itself does not run, so the frame
            // numbers depend on nothing else.
            popup.StepHold(GameFixture.Frame);
            int now = game.Player.GetSlotLevel(0, 0);
            if (now != level)
            {
                repeats.Add(frame);
                level = now;
            }
        }

        // The timer starts anew at each repeat and fires on the first frame that reaches the
        // interval. 0.21 s is 12.6 frames, so frame 13; 0.189 s is 11.34 frames, so 12 more and
        // frame 25; 0.1701 s is 10.2 frames, so 11 more and frame 36.
        Assert.Equal([13, 25, 36, 46, 55, 63, 70, 77, 83, 88], repeats.Take(10));

        // From the twentieth interval on, a repeat every 0.03 s: every second frame.
        var gaps = repeats.Skip(20).Zip(repeats.Skip(21), (a, b) => b - a).ToArray();
        // Assert.All passes on an empty list, so this makes sure there are gaps to check. The
        // shortest interval, 0.03 s, is 1.8 frames and so takes two.
        Assert.NotEmpty(gaps);
        Assert.All(gaps, gap => Assert.Equal(2, gap));

        popup.OnUnpressed();
        // A whole second is far longer than any interval, so a hold that was still active would
        // buy a level here.
        popup.StepHold(1f);
        Assert.Equal(level, game.Player.GetSlotLevel(0, 0));
    }

    /// <summary>
    /// For the factory the free step leaves level 20. Five levels from 20 include it and still cost
    /// money, and 1199 buys the last level, 1200.
    /// </summary>
    [Theory]
    [InlineData(20, 0, true)]
    [InlineData(20, 1, false)]
    [InlineData(9, 2, false)]
    [InlineData(1199, 0, false)]
    public void The_factory_popup_shows_what_the_level_up_charges(int level, int toggle, bool free)
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, Rich);
        game.Player.SetSelectedWorldFactoryLevel(level);
        var windows = game.Mode.GetWindowManager()!;
        windows.Execute(new OpenFactoryInfoWinMsg(level, toggle));
        game.Run(0.1f);
        var popup = Window<FactoryInfoWin>(game, WindowID.FactoryInfoWin);
        Assert.True(popup.IsOpen());
        int m = LevelUpPopupBase.GetMultiplyValue(toggle);
        double shown = popup.GetLevelupCost(level, m);
        Assert.Equal(free, shown == 0d);
        Assert.Equal(free ? "FREE" : popup.CostText, popup.CostText);
        // Twice the price plus one covers the purchase and is small enough for the payment to show
        // in the difference; with a free step it leaves 1, which must stay untouched.
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, (shown * 2d) + 1d);
        double before = Money(game);
        popup.OnClickUpgrade();
        Assert.Equal(level + m, game.Player.GetSelectedWorldFactoryLevel());
        Assert.Equal(shown, before - Money(game), shown * 1e-9);
        Assert.Equal("Lv. " + (level + m), popup.LevelText);
    }

    [Fact]
    public void At_the_last_factory_level_the_popup_still_opens_reading_max()
    {
        using var game = new GameFixture();
        game.Player.SetSelectedWorldFactoryLevel(1200);
        // There is no next level to price at 1200, so opening must not depend on finding one.
        game.Mode.GetWindowManager()!.Execute(new OpenFactoryInfoWinMsg(1200, 0));
        game.Run(0.1f);
        var popup = Window<FactoryInfoWin>(game, WindowID.FactoryInfoWin);
        Assert.True(popup.IsOpen());
        Assert.Equal("MAX", popup.CostText);
        Assert.False(popup.AreNoticesShown);
    }

    /// <summary>
    /// The rows that end in a half decide the rule: 4.5 goes to 4 and 12.5 to 12, where rounding
    /// halves up would give 5 and 13, while 15.5 and 13.5 go to the even 16 and 14.
    /// </summary>
    [Theory]
    [InlineData(0.045f, 4)]
    [InlineData(0.05f, 5)]
    [InlineData(0.155f, 16)]
    [InlineData(0.135f, 14)]
    [InlineData(0.125f, 12)]
    public void Money_bonus_percentages_round_half_to_even_in_single_precision(float bonus, int percent) =>
        Assert.Equal(percent, FactoryInfoWin.Percent(bonus));

    /// <summary>
    /// The gain covers the whole purchase: from level 1 one level adds 0.12 a minute and five add
    /// 0.58. A speed of 25.0 a minute means one drop every 2.4 seconds.
    /// </summary>
    [Theory]
    // The speed is the real drop rate of the line's product (60 s over the row's interval): level 1 supplies too.
    [InlineData(1, 0, "25.0/min", "+0.12")]
    [InlineData(1, 1, "25.0/min", "+0.58")]
    [InlineData(9, 2, "25.9/min", "+3.1")]
    [InlineData(399, 0, "150.4/min", "+0.76")]
    public void The_supply_popup_shows_what_the_upgrade_charges(int level, int toggle, string speed, string gain)
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, Rich);
        int world = game.Player.GetSelectedWorldFactory();
        // The supplier level is kept per world and line, and is set before the popup opens so that
        // its first fill already shows it.
        game.Player.SetSupplierSlotLevel(world, 0, level);
        game.Mode.GetWindowManager()!.Execute(new OpenSupplyMachineWinMsg(0, toggle));
        game.Run(0.1f);
        var popup = Window<SupplyMachineWin>(game, WindowID.SupplyMachineWin);
        Assert.True(popup.IsOpen());
        Assert.Equal(speed, popup.SpeedText);
        int m = LevelUpPopupBase.GetMultiplyValue(toggle);
        Assert.Equal(gain, popup.SpeedGainText);
        double shown = popup.GetLevelupCost(0, level, m);
        Assert.True(shown > 0d);
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, (shown * 2d) + 1d);
        double before = Money(game);
        popup.OnClickUpgrade();
        Assert.Equal(level + m, game.Player.GetSupplierSlotLevel(world, 0));
        Assert.Equal(shown, before - Money(game), shown * 1e-9);
        Assert.Equal("Lv. " + (level + m), popup.LevelText);
    }

    [Fact]
    public void At_the_last_supply_level_the_popup_reads_max_and_a_refused_upgrade_changes_nothing()
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, Rich);
        int world = game.Player.GetSelectedWorldFactory();
        // 400 is the last supplier level, so the click below is refused for want of a next level
        // although the money is there.
        game.Player.SetSupplierSlotLevel(world, 0, 400);
        game.Mode.GetWindowManager()!.Execute(new OpenSupplyMachineWinMsg(0, 0));
        game.Run(0.1f);
        var popup = Window<SupplyMachineWin>(game, WindowID.SupplyMachineWin);
        Assert.Equal("MAX", popup.CostText);
        double before = Money(game);
        popup.OnClickUpgrade();
        Assert.Equal(400, game.Player.GetSupplierSlotLevel(world, 0));
        Assert.Equal(before, Money(game));
    }

    [Fact]
    public void The_slot_opening_popup_follows_the_money_and_ok_buys_the_slot_once()
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 0d);
        var windows = game.Mode.GetWindowManager()!;
        int world = game.Player.GetSelectedWorldFactory();
        int slot = 0;
        while (slot < 5 && game.Player.GetSlotLevel(0, slot) > 0)
        {
            slot++;
        }

        windows.Execute(new OpenLineSlotOpenWinMsg(0, slot));
        game.Run(0.1f);
        var popup = Window<LineSlotOpenWin>(game, WindowID.LineSlotOpenWin);
        Assert.True(popup.IsOpen());
        // An empty purse can refuse only a slot that costs something, so the refusal is checked
        // only for a price above zero.
        if (popup.Cost > 0d)
        {
            Assert.Equal(LineSlotOpenWin.UnavailableTextID, popup.DescTextID);
            Assert.Equal(GlobalConstants.NotEnoughMoney, popup.CostColor);
            popup.OnOK();
            game.Run(0.1f);
            Assert.True(popup.IsOpen());
        }

        // Money arrives through the game's message while the popup is open, and the text and
        // colour must follow without reopening it. The extra 100 is what must be left after a
        // single payment.
        game.Mode.Execute(null, new AddUserMoneyMsg(popup.Cost + 100d), null);
        Assert.Equal(LineSlotOpenWin.MessageTextID, popup.DescTextID);
        Assert.Equal(GlobalConstants.MoneyColor, popup.CostColor);
        popup.OnOK();
        game.Run(0.5f);
        Assert.False(popup.IsOpen());
        Assert.Equal(1, game.Player.GetSlotLevel(0, slot));
        Assert.Equal(100d, Money(game), 6);
        // The slot's own entry has to change too, not just its level.
        Assert.NotEqual(GlobalConstants.Unopen, game.Player.GetSlot(world, 0, slot));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, which C# does not allow with a
    /// less accessible type.
    /// </summary>
    public enum Popup
    {
        Slot,
        Factory,
        Supply,
    }

    /// <summary>
    /// Opens any of the three popups at level 5 with a one-level step, which costs money in each,
    /// so an empty purse makes the price red. The slot case returns early because OpenSlot already
    /// runs the game; the other two share the run below.
    /// </summary>
    private static LevelUpPopupBase OpenPopup(GameFixture game, Popup popup)
    {
        var windows = game.Mode.GetWindowManager()!;
        int world = game.Player.GetSelectedWorldFactory();
        switch (popup)
        {
            case Popup.Slot:
                return OpenSlot(game, 5);
            case Popup.Factory:
                game.Player.SetSelectedWorldFactoryLevel(5);
                windows.Execute(new OpenFactoryInfoWinMsg(5, 0));
                break;
            default:
                game.Player.SetSupplierSlotLevel(world, 0, 5);
                windows.Execute(new OpenSupplyMachineWinMsg(0, 0));
                break;
        }

        game.Run(0.1f);
        return popup == Popup.Factory ? Window<FactoryInfoWin>(game, WindowID.FactoryInfoWin) : Window<SupplyMachineWin>(game, WindowID.SupplyMachineWin);
    }

    [Theory]
    [InlineData(Popup.Slot)]
    [InlineData(Popup.Factory)]
    [InlineData(Popup.Supply)]
    public void An_open_level_up_popups_price_turns_white_when_the_money_covers_it_and_red_when_it_falls_short(Popup kind)
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 0d);
        var popup = OpenPopup(game, kind);
        Assert.True(popup.IsOpen());
        Assert.Equal(GlobalConstants.NotEnoughMoney, popup.CostColor);

        // Sent as a message, not written to the player data, because the open popup is expected to
        // recolour when the game reports a money change.
        game.Mode.Execute(null, new AddUserMoneyMsg(Rich), null);
        Assert.Equal(GlobalConstants.EnoughMoney, popup.CostColor);
        popup.OnClickUpgrade();

        // Adding the negative of the current balance brings the purse to exactly zero, whatever
        // the upgrade has cost.
        game.Mode.Execute(null, new AddUserMoneyMsg(-game.Player.GetDoubleData(DoubleUserInfoIndex.Money)), null);
        Assert.Equal(GlobalConstants.NotEnoughMoney, popup.CostColor);
    }

    /// <summary>
    /// Small gains keep two significant digits without trailing zeros: 0.0123 reads 0.012, 7.34
    /// reads 7.3 and 12.6 reads 13. 450 stays whole, and from a thousand on the short form takes
    /// over, 1234 reading 1.23K.
    /// </summary>
    [Theory]
    [InlineData(0.3, "0.3")]
    [InlineData(0.04, "0.04")]
    [InlineData(0.0123, "0.012")]
    [InlineData(7.34, "7.3")]
    [InlineData(0.115, "0.12")]
    [InlineData(12.6, "13")]
    [InlineData(0d, "0")]
    [InlineData(450d, "450")]
    [InlineData(1234d, "1.23K")]
    public void A_gain_shows_the_precision_its_size_needs(double gain, string text) =>
        Assert.Equal(text, LevelUpPopupBase.GainNumber(gain));

    /// <summary>
    /// The decimals are those that show the step to two significant digits: a step of 0.072 needs
    /// three, 0.16 two, 2.4 one and 10.3 none. Trailing zeros stay, so 6 with a step of 0.072 reads
    /// 6.000 and the next level 6.072. Values from a thousand on use the short form instead.
    /// </summary>
    [Theory]
    [InlineData(6d, 0.072, "6.000")]
    [InlineData(6.072, 0.075, "6.072")]
    [InlineData(2.0959, 0.024, "2.096")]
    [InlineData(13.03, 0.16, "13.03")]
    [InlineData(97.8, 2.4, "97.8")]
    [InlineData(412.4, 10.3, "412")]
    // No step to go by (a table of one level): whole, as before.
    [InlineData(5d, 0d, "5")]
    [InlineData(1771d, 43d, "1.77K")]
    [InlineData(62_710_000d, 3_840_000d, "62.71M")]
    public void A_stat_shows_the_decimals_of_its_one_level_step(double value, double step, string text) =>
        Assert.Equal(text, LevelUpPopupBase.StatNumber(value, step));

    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(99)]
    [InlineData(599)]
    public void Each_paid_slot_level_changes_every_figure_it_raises(int level)
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, Rich);
        var popup = OpenSlot(game, level);
        // Texts are compared, not numbers, because a rise that rounds away would look to the
        // player like a purchase without effect.
        string[] before = [popup.FinalPowerText, popup.BasicPowerText, popup.EfficiencyText];

        popup.OnClickUpgrade();

        Assert.Equal(level + 1, popup.SlotLevel);
        string[] after = [popup.FinalPowerText, popup.BasicPowerText, popup.EfficiencyText];
        // Compared one by one, so a single figure that stands still fails the test even when the
        // others move.
        Assert.All(Enumerable.Range(0, before.Length), i => Assert.NotEqual(before[i], after[i]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(99)]
    [InlineData(1199)]
    public void Each_paid_factory_level_changes_the_hammer_power(int level)
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, Rich);
        game.Player.SetSelectedWorldFactoryLevel(level);
        game.Mode.GetWindowManager()!.Execute(new OpenFactoryInfoWinMsg(level, 0));
        game.Run(0.1f);
        var popup = Window<FactoryInfoWin>(game, WindowID.FactoryInfoWin);
        string before = popup.HammerPowerText;

        popup.OnClickUpgrade();

        Assert.Equal(level + 1, game.Player.GetSelectedWorldFactoryLevel());
        // The text must differ after one level even at 1199, where the hammer power is largest and
        // one step is smallest beside it.
        Assert.NotEqual(before, popup.HammerPowerText);
    }

    // The short form above 1000 holds only while no level of the shipped curves rises by less than its resolution.
    [Fact]
    public void No_level_of_the_shipped_tables_reads_like_the_level_before()
    {
        using var game = new GameFixture();
        // The power curve is read for a particular machine, so one has to be mounted before its id
        // can be taken from the line.
        game.Mount(0);
        var calculator = game.Mode.GetWindowManager()!.GetStatCalcaultor()!;
        int machine = game.Line0.GetMachine(0)!.MachineID;
        var slots = Assert.IsType<SlotLevelUpTable>(AppMain.Tables.GetTable(TableIndex.SlotLevelUp));
        var factory = Assert.IsType<FactoryLevelUpTable>(AppMain.Tables.GetTable(TableIndex.FactoryLevelUp));

        AssertEachLevelReadsNew(slots.GetMax(), level => calculator.GetMachineBasicPower(machine, level));
        AssertEachLevelReadsNew(factory.GetMax(), level => factory.GetData(level)!.HammerPower);
    }

    /// <summary>
    /// Walks a curve from level 1 to last and fails at the first level whose text equals that of
    /// the level before. Only neighbours are compared. It needs at least two levels, because the
    /// step at level 1 is read from level 2.
    /// </summary>
    private static void AssertEachLevelReadsNew(int last, Func<int, double> stat)
    {
        string before = LevelUpPopupBase.StatNumber(stat(1), stat(2) - stat(1));
        for (int level = 2; level <= last; level++)
        {
            // The step looks ahead to the next level; the last level has none, so it uses the step
            // that led to it.
            double step = level < last ? stat(level + 1) - stat(level) : stat(level) - stat(level - 1);
            string text = LevelUpPopupBase.StatNumber(stat(level), step);
            Assert.True(text != before, "level " + level + " reads " + text + " like the level before");
            before = text;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(12)]
    [InlineData(55)]
    public void A_slot_level_that_adds_power_never_previews_it_as_plus_zero(int level)
    {
        using var game = new GameFixture();
        var popup = OpenSlot(game, level);
        var calculator = game.Mode.GetWindowManager()!.GetStatCalcaultor()!;
        var machine = game.Line0.GetMachine(0)!;
        // The gain is the power one level up minus the power with no level added, both taken from
        // the calculator, so it does not depend on the popup's rounding.
        double gain = calculator.GetLevelUpMachinePower(machine.MachineID, 1, level, 1) - calculator.GetLevelUpMachinePower(machine.MachineID, 1, level, 0);
        // Without a real gain a preview of plus zero would be right, so this must hold before the
        // texts are judged.
        Assert.True(gain > 0d);
        Assert.NotEqual("+0", popup.FinalPowerGainText);
        Assert.NotEqual("+0", popup.BasicPowerGainText);
    }
}
