#if DEBUG
using System.Numerics;
using Hammerworks.Devtools;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Input;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Devtools;

/// <summary>The log console, the command bar and the frame counter in the running game.</summary>
[Collection(DevtoolsProcessLog.Name)]
public sealed class ConsoleLogTests : IDisposable
{
    private readonly GameFixture game = new();

    public ConsoleLogTests() => ConsoleLog.Clear();

    public void Dispose()
    {
        ConsoleLog.Clear();
        game.Dispose();
    }

    private DebugInfo Tools => game.Engine.Scenes.FindObjectOfType<DebugInfo>()!;

    private void Press(Key key)
    {
        game.Engine.Input.FeedKey(key);
        game.Engine.Step(GameFixture.Frame);
    }

    [Fact]
    public void The_console_keeps_the_last_6000_messages_of_the_log()
    {
        for (int i = 0; i < 6500; i++)
            Log.Info("line " + i);

        Assert.Equal(ConsoleLog.maxLogs, ConsoleLog.Count);
        Assert.Equal("line 500", ConsoleLog.Get(0).message);
        Assert.Equal("line 6499", ConsoleLog.Get(ConsoleLog.Count - 1).message);
    }

    [Theory]
    [InlineData(new[] { "a", "a", "a" }, false, 3)]
    [InlineData(new[] { "a", "a", "a" }, true, 1)]
    [InlineData(new[] { "a", "b", "a" }, true, 3)]
    [InlineData(new[] { "a", "a", "b", "b", "a", "a" }, true, 3)]
    public void Collapse_hides_a_message_that_repeats_the_one_before(string[] messages, bool collapse, int rows)
    {
        var console = Tools.logger!;
        Press(ConsoleLog.toggleKey);
        ConsoleLog.Clear();
        foreach (var m in messages)
            ConsoleLog.HandleLog(m, string.Empty, LogType.Log);
        if (collapse)
            console.ToggleCollapse();
        game.Engine.Step(GameFixture.Frame);

        Assert.True(console.visible);
        Assert.Equal(rows, console.RowCount);
    }

    [Fact]
    public void An_error_shows_its_trace_under_it_in_its_colour()
    {
        var console = Tools.logger!;
        Press(ConsoleLog.toggleKey);
        ConsoleLog.Clear();
        try
        {
            throw new InvalidOperationException("test exception please ignore");
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e, "a test");
        }
        game.Engine.Step(GameFixture.Frame);

        Assert.Equal(2, console.RowCount);
        Assert.True(console.TryGetRow(0, out var entry, out bool stack));
        Assert.Equal((LogType.Exception, false), (entry.type, stack));
        Assert.True(console.TryGetRow(1, out _, out stack) && stack);
        var cell = console.List!.CellAt<ConsoleLogCell>(0)!;
        Assert.Equal(ConsolePalette.Error, cell.Text!.Color);
    }

    [Fact]
    public void A_full_log_draws_only_the_rows_in_view_and_follows_its_end()
    {
        var console = Tools.logger!;
        for (int i = 0; i < 6000; i++)
            ConsoleLog.HandleLog("row " + i, string.Empty, LogType.Warning);
        Press(ConsoleLog.toggleKey);
        game.Run(0.2f);

        Assert.Equal(6000, console.RowCount);
        Assert.InRange(console.List!.List.CreatedCellCount, 1, 60);
        Assert.Equal(5999, console.List.List.EndVisible - 1);
    }

    [Fact]
    public void The_keys_toggle_the_consoles_the_cheat_panel_and_the_frame_counter()
    {
        var tools = Tools;
        var panel = game.Mode.GetWindowManager()!.CheatWindow!;
        Assert.False(tools.OverlayShown);

        Press(ConsoleLog.toggleKey);
        Assert.True(tools.logger!.visible);
        Assert.True(tools.Commander!.showConsole);
        Press(DebugInfo.CheatPanelKey);
        Assert.True(panel.Node.ActiveSelf);
        Press(DebugInfo.OverlayKey);
        Assert.True(tools.OverlayShown);

        Press(ConsoleLog.toggleKey);
        Press(DebugInfo.CheatPanelKey);
        Assert.False(tools.logger.visible);
        Assert.False(tools.Commander.showConsole);
        Assert.False(panel.Node.ActiveSelf);
    }

    private void Drag(Vector2 from, Vector2 by)
    {
        var canvas = Tools.Layer!.GetComponent<Hammerworks.Engine.UI.UiCanvas>()!;
        for (int i = 0; i <= 10; i++)
        {
            game.Engine.Input.Feed(true, canvas.CanvasToScreen(from + by * (i / 10f)), false);
            game.Engine.Step(GameFixture.Frame);
        }
        game.Engine.Input.Feed(false, canvas.CanvasToScreen(from + by), false);
        game.Engine.Step(GameFixture.Frame);
    }

    [Fact]
    public void The_console_is_dragged_by_its_title_bar_and_opens_again_where_it_was_laid_out()
    {
        var console = Tools.logger!;
        Press(ConsoleLog.toggleKey);
        var rect = console.Window!.GetComponent<Hammerworks.Engine.UI.RectTransform>()!;
        var start = rect.CanvasRect;

        Drag(new Vector2(start.X + start.Width / 2f, start.Y + ConsoleTitleBar.Height / 2f), new Vector2(-10f, 150f));
        var moved = rect.CanvasRect;
        Drag(new Vector2(start.X + start.Width / 2f, start.Y + start.Height / 2f + 150f), new Vector2(0f, 200f));

        Assert.Equal(start.X - 10f, moved.X, 1f);
        Assert.Equal(start.Y + 150f, moved.Y, 1f);
        Assert.Equal(moved, rect.CanvasRect); // a drag over the rows scrolls them, it does not move the window
        console.Toggle();
        console.Toggle();
        Assert.Equal(start, rect.CanvasRect);
    }

    private const string Backspace = "<backspace>";

    private void Type(string text, bool backspace = false)
    {
        foreach (char c in text)
            game.Engine.Input.FeedText(c);
        if (backspace)
            game.Engine.Input.FeedKey(Key.Backspace);
        game.Engine.Step(GameFixture.Frame);
    }

    [Theory]
    [InlineData(new[] { "give 5" }, "give 5")]
    [InlineData(new[] { "give 5", Backspace }, "give ")]
    [InlineData(new[] { "a`b\tc\n" }, "abc")]
    [InlineData(new[] { Backspace, "x" }, "x")]
    [InlineData(new[] { "日本😀", Backspace }, "日本")]
    public void The_command_bar_edits_its_line_from_the_keyboard(string[] frames, string expected)
    {
        var bar = Tools.Commander!;
        Type("hidden");
        Assert.Equal(string.Empty, bar.input);

        Press(ConsoleLog.toggleKey);
        foreach (var f in frames)
            Type(f == Backspace ? string.Empty : f, backspace: f == Backspace);

        Assert.Equal(expected, bar.input);
        var label = bar.Node.GetComponent<DebugInfo>()!.Layer!.FindDeep("Input")!.GetComponent<Hammerworks.Engine.UI.UiLabel>()!;
        Assert.Equal("> " + expected, label.Text);
    }

    [Fact]
    public void The_command_bar_line_stops_at_its_length_and_never_splits_a_character()
    {
        var bar = Tools.Commander!;
        Press(ConsoleLog.toggleKey);
        int start = DebugConsoleCommander.MaxInput - 1;
        for (int i = 0; i < start; i += 40)
            Type(new string('x', Math.Min(40, start - i)));
        Type("😀yz");

        Assert.Equal(DebugConsoleCommander.MaxInput, bar.input.Length);
        Assert.Equal('y', bar.input[^1]);
        Assert.DoesNotContain(bar.input, char.IsSurrogate);
    }

    [Fact]
    public void The_frame_counter_counts_frames_of_each_half_second()
    {
        var counter = Tools.Counter!;
        for (int i = 0; i < 60; i++)
            game.Engine.Step(1f / 40f);
        Assert.Equal(40, counter.CurrentFps);
        Assert.Equal("40 FPS", counter.Label!.Text);
    }
}
#endif
