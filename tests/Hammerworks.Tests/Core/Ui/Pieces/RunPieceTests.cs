/*
 * Covers the pieces shown during and after a timed run: the score against a goal, the clock, the
 * bar that joins them, and the footer offering a retry. Each is built on a KitCanvas and driven
 * through its own setters or clicks. The clock test brings its own language holder, so its wording
 * does not depend on the game's tables.
 */
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Core.Ui.Pieces;

public sealed class RunPieceTests
{
    /// <summary>
    /// Only the gauge is clamped; the text may pass 100% or go negative. With a goal of zero, the
    /// text reads as if the goal were 1, so 7 shows 700%.
    /// </summary>
    [Theory]
    // Current, goal: the percent shown and the gauge (full past the goal, empty for no goal).
    [InlineData(0d, 200d, "0%", 0f)]
    [InlineData(50d, 200d, "25%", 0.25f)]
    [InlineData(300d, 200d, "150%", 1f)]
    [InlineData(-10d, 200d, "-5%", 0f)]
    [InlineData(7d, 0d, "700%", 0f)]
    public void A_run_score_shows_the_share_of_its_goal(double current, double goal, string text, float gauge)
    {
        using var c = new KitCanvas();
        var score = Kit.RunScore(c.Root, UiTheme.Title);
        Assert.Equal("0%", score.Text.Text);

        score.Set(current, goal);

        Assert.Equal(text, score.Text.Text);
        Assert.Equal(gauge, score.Gauge.Value, 4);
    }

    [Fact]
    public void A_run_clock_rewrites_its_text_only_on_a_new_tenth()
    {
        using var c = new KitCanvas();
        var holder = new LanguageTextHolder();
        holder.AddData(Language.English, [new LanguageTableData { TextID = "Clock", Message = "{0:F1}s" }]);
        holder.ChangeLanguage(Language.English);
        var clock = new RunClock(Kit.Label(c.Root, "Clock"), new TenthsText("Clock", holder));

        clock.Set(12.34f);
        string shown = clock.Label.Text;
        Assert.Equal("12.3s", shown);
        clock.Set(12.31f);
        // 12.31 falls in the same tenth as 12.34, so the label must keep the very same string
        // object, while Seconds still takes the exact value.
        Assert.Same(shown, clock.Label.Text);
        Assert.Equal(12.31f, clock.Seconds);
        clock.Set(12.29f);
        // Tenths are cut, not rounded: rounding 12.29 would give 12.3 again.
        Assert.Equal("12.2s", clock.Label.Text);
        clock.Set(-1f);
        Assert.Equal("0.0s", clock.Label.Text);
    }

    [Fact]
    public void A_run_bar_holds_the_goal_s_room_and_a_clock()
    {
        using var c = new KitCanvas();
        var (goal, clock) = Kit.RunBar(WindowFixtureHost(c), "Challenge_Remain_Time", goalInRow: true);
        Assert.True(goal.Horizontal);
        Assert.Equal("RemainTime", clock.Label.Node.Name);
        Assert.Equal(0f, clock.Seconds);
    }

    [Fact]
    public void A_retry_footer_shows_one_of_its_two_rows_and_calls_back()
    {
        using var c = new KitCanvas();
        int closes = 0, retries = 0;
        var footer = Kit.RetryFooter(c.Root, () => closes++, () => retries++);
        Assert.False(footer.RetryShown);
        Assert.True(footer.OneButton.ActiveSelf);

        // The lone button closes, which is the first of the two closes counted below.
        footer.OneButton.GetComponentsInChildren<KitButton>()[0].Click();
        footer.Offer(true);
        Assert.True(footer.TwoButtons.ActiveSelf);
        Assert.False(footer.OneButton.ActiveSelf);
        // One of these two buttons closes and the other retries, giving two closes and one retry
        // in all.
        foreach (var button in footer.TwoButtons.GetComponentsInChildren<KitButton>())
            button.Click();

        Assert.Equal((2, 1), (closes, retries));
    }

    /// <summary>
    /// RunBar is built into a window, so this hangs a bare one of 720 x 140 under the canvas.
    /// </summary>
    private static Hammerworks.Core.Ui.WindowBase WindowFixtureHost(KitCanvas c)
    {
        var node = new Hammerworks.Engine.Scene.Node("Hud", c.Engine);
        node.SetParent(c.Root);
        node.AddComponent<Hammerworks.Engine.UI.RectTransform>().Place(Vector2.Zero, new Vector2(720f, 140f));
        return node.AddComponent<HostWindow>();
    }

    private sealed class HostWindow : Hammerworks.Core.Ui.WindowBase
    {
    }
}
