/*
 * Runs rule switches with the loading screen on and off and checks what the screen was told. A
 * recording window is installed under the loading screen's id, the message is executed against the
 * fixture's mode, and the recorded steps and text are compared. Game steps are then advanced by
 * hand to find when the screen closes.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

/// <summary>The loading screen of a rule switch: its text, its gauge steps and its close a second later.</summary>
public class RuleSwitchLoadingTests
{
    private sealed class GaugeWindow : WindowBase, ILoadingWindow
    {
        /// <summary>
        /// Keeps the values in call order, so a repeated, missing or swapped step fails the
        /// comparison, not just a wrong final value.
        /// </summary>
        public readonly List<float> Steps = new();
        public string Text = "";

        public void SetData(string textId) => Text = textId;

        public void SetProgress(float progress) => Steps.Add(progress);
    }

    /// <summary>
    /// The first two rows stop at 0.3 on the way; the switch to the challenge goes from 0 straight
    /// to 0.6 and sets no text.
    /// </summary>
    [Theory]
    [InlineData(GameRuleID.Main, GameRuleID.OutGame, ChangeGameRuleMsg.WorldLoadingText, new[] { 0f, 0.3f, 0.6f, 0.8f })]
    [InlineData(GameRuleID.OutGame, GameRuleID.Main, ChangeGameRuleMsg.FactoryLoadingText, new[] { 0f, 0.3f, 0.6f, 0.8f })]
    [InlineData(GameRuleID.OutGame, GameRuleID.Challenge, "", new[] { 0f, 0.6f, 0.8f })]
    public void The_gauge_steps_through_the_switch_and_the_screen_closes_a_second_later(GameRuleID from, GameRuleID to, string text, float[] steps)
    {
        using var game = new TakeoverFixture();
        var loading = game.Install<GaugeWindow>(WindowID.LoadingWin);
        // The fixture starts in the factory, so a switch that leaves the map first has to get
        // there. That first switch runs without the loading screen and so adds no steps.
        if (from == GameRuleID.OutGame)
        {
            Assert.True(new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, false, -1).Execute(null, game.F.Mode));
        }

        Assert.True(new ChangeGameRuleMsg(from, to, true, -1).Execute(null, game.F.Mode));

        Assert.Equal(steps, loading.Steps);
        Assert.Equal(text, loading.Text);
        Assert.True(loading.IsOpen());
        // Still open after 57 steps and closed after 61, which brackets the second without tying
        // the test to one exact step.
        game.Step(57);
        Assert.True(loading.IsOpen());
        game.Step(4);
        Assert.False(loading.IsOpen());
    }

    [Fact]
    public void A_switch_without_the_loading_screen_leaves_it_alone()
    {
        using var game = new TakeoverFixture();
        var loading = game.Install<GaugeWindow>(WindowID.LoadingWin);

        Assert.True(new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, false, -1).Execute(null, game.F.Mode));

        Assert.Empty(loading.Steps);
        Assert.False(loading.IsOpen());
    }
}
