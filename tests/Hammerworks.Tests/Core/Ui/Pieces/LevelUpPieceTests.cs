/*
 * Covers the pieces of a level-up panel (milestone gauge, level toggle and stat row) and the
 * number text that shows running money. The gauge's fill and the toggle's level counts are static
 * functions checked as tables; the rest is built on a KitCanvas. The number text is held to two
 * promises: the same wording as CurrencyConverter, and no allocation when it is rewritten.
 */
using Hammerworks.Core.Ui.Kit;

namespace Hammerworks.Tests.Core.Ui.Pieces;

public sealed class LevelUpPieceTests
{
    /// <summary>
    /// The fill is (level - before) / (milestone - before), so 30 between 25 and 40 gives 5 / 15.
    /// When the previous milestone is not below the next one, as in 10 and 10, the share is counted
    /// from zero. A reached or passed milestone stops at 0.9999, short of a full gauge.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 0.5f)]
    [InlineData(30, 40, 25, 1f / 3f)]
    [InlineData(25, 40, 25, 0f)]
    [InlineData(5, 10, 10, 0.5f)]
    [InlineData(10, 10, 0, 0.9999f)]
    [InlineData(12, 10, 0, 0.9999f)]
    public void The_milestone_gauge_fills_with_the_share_of_the_way_to_the_next_milestone(int level, int milestone, int before, float fill) =>
        Assert.Equal(fill, MilestoneGauge.Fill(level, milestone, before), 4);

    /// <summary>
    /// A tab index outside 0 to 2 falls back to one level.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 5)]
    [InlineData(2, 25)]
    [InlineData(3, 1)]
    [InlineData(-1, 1)]
    public void The_level_toggle_adds_one_five_or_twenty_five_levels(int tab, int levels) =>
        Assert.Equal(levels, LevelToggle.Levels(tab));

    [Fact]
    public void The_level_toggle_switches_quietly_when_told_and_reports_a_tap()
    {
        using var c = new KitCanvas();
        var toggle = LevelToggle.Build(c.Root);
        // No tab has the index -1, so this value still standing means that Changed has not fired.
        int reported = -1;
        toggle.Changed += i => reported = i;
        Assert.Equal(3, toggle.Bar.Count);
        Assert.Equal(0, toggle.Selected);

        toggle.Select(2);
        Assert.Equal(2, toggle.Selected);
        Assert.Equal(-1, reported);

        // Switching the tab itself on, as a tap does, raises Changed, whereas Select above moved
        // the choice silently.
        toggle.Bar.Tabs[1].IsOn = true;
        Assert.Equal(1, reported);
        Assert.Equal(1, toggle.Selected);
    }

    [Fact]
    public void A_stat_row_holds_its_caption_value_and_gain()
    {
        using var c = new KitCanvas();
        var row = StatRow.Build(c.Root, "Power", "Slot_Control_Final_Power");
        row.Value.Text = "7";
        row.Gain.Text = "+1";
        Assert.Equal("Slot_Control_Final_Power", row.Caption.TextId);
        Assert.NotEqual(row.Value.Color, row.Gain.Color);
    }

    [Fact]
    public void The_milestone_gauge_draws_the_current_level_over_the_predicted_one()
    {
        using var c = new KitCanvas();
        var gauge = MilestoneGauge.Build(c.Root);
        // Child order stands for draw order: the later sibling is painted on top, so the predicted
        // fill shows only where it reaches past the current one.
        Assert.True(gauge.Current.Node.Parent!.Children.ToList().IndexOf(gauge.Current.Node) >
            gauge.Current.Node.Parent.Children.ToList().IndexOf(gauge.Predicted.Node));
    }
}

public sealed class NumberTextTests
{
    [Theory]
    [InlineData(0d)]
    [InlineData(7d)]
    [InlineData(999.6d)]
    [InlineData(1234567d)]
    [InlineData(1e12)]
    [InlineData(2.5e13)]
    [InlineData(4.2e20)]
    public void The_number_text_writes_money_as_the_money_form_does(double money)
    {
        using var c = new KitCanvas();
        var text = Kit.Box(c.Root, "N").Node.AddComponent<UiNumberText>();
        // Every append returns the text object, so a whole line is written as one chain after
        // Clear.
        text.Clear().Append("$ ").AppendLongMoney(money);
        Assert.Equal("$ " + Hammerworks.Core.Util.CurrencyConverter.GetLongMoneyTypeString(money), text.Text);
    }

    [Fact]
    public void Rewriting_the_number_text_allocates_nothing()
    {
        using var c = new KitCanvas();
        var text = Kit.Box(c.Root, "N").Node.AddComponent<UiNumberText>();
        // One write before the measurement keeps one-time costs, such as buffers and first-call
        // setup, out of the count.
        text.Clear().Append("$ ").AppendLongMoney(1d);
        // The counter covers this thread only, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            text.Clear().Append("$ ").AppendLongMoney(1234567d + i).Append("/s");
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
