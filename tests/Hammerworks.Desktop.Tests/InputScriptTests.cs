/*
 * Checks scripted input from its text form to the frames it produces. InputScript.Parse turns
 * lines into events, and ScriptPlayer.Feed passes those that have come due to the engine's input.
 * The playback tests share one loop: feed the player at the current time, step the engine, then
 * read the input that this step shows. The last test uses the same loop to check which frames
 * WindowHost.MustDraw asks for when time runs in fixed steps.
 */
using System.Numerics;
using Hammerworks.Desktop;
using Hammerworks.Engine.Tests;

namespace Hammerworks.Desktop.Tests;

public class InputScriptTests
{
    [Fact]
    public void Every_line_form_is_read_and_events_are_ordered_by_time()
    {
        var events = InputScript.Parse(
        [
            "# comment",
            "at 3 drag 600 900 100 900 0.5",
            "",
            "at 1.5 tap 360 900",
            "at 2 hold 360 900 0.8",
            "at 4 key escape",
            "at 10 screenshot out/shot one.png",
            "at 11 preview Takeover won",
        ]);
        // The drag is written first but starts at 3 s, so it lands behind the tap at 1.5 and the
        // hold at 2. The comment and the blank line give no event.
        Assert.Equal([ScriptAction.Tap, ScriptAction.Hold, ScriptAction.Drag, ScriptAction.Key, ScriptAction.Screenshot, ScriptAction.Preview], events.Select(e => e.Action));
        Assert.Equal("Takeover won", events[5].Argument);
        // The closing 2 matches the drag's place in the text, with the comment counted as the
        // first line.
        Assert.Equal(new ScriptEvent(3f, ScriptAction.Drag, new Vector2(600, 900), new Vector2(100, 900), 0.5f, "", 2), events[2]);
        Assert.Equal(0.8f, events[1].Duration);
        // The argument runs to the end of the line, so a file name may contain a space.
        Assert.Equal("out/shot one.png", events[4].Argument);
    }

    /// <summary>
    /// Coordinates are checked against 720 x 1280 before any scaling, and a drag's end point is
    /// checked as well as its start: 1281 fails although 100, 100 is fine.
    /// </summary>
    [Theory]
    [InlineData("tap 1 2", "expected 'at SECONDS ACTION")]
    [InlineData("at x tap 1 2", "'x' is not a number")]
    [InlineData("at -1 tap 1 2", "must not be negative")]
    [InlineData("at 1 tap 1", "expected 'at T tap X Y'")]
    [InlineData("at 1 hold 1 2 -0.5", "duration must not be negative")]
    [InlineData("at 1 key enter", "unknown key 'enter'")]
    [InlineData("at 1 key f13", "unknown key 'f13'")]
    [InlineData("at 1 swipe 1 2", "unknown action 'swipe'")]
    [InlineData("at 1 screenshot", "expected 'at T screenshot FILE'")]
    [InlineData("at 1 preview", "expected 'at T preview NAME'")]
    [InlineData("at 1 tap 721 10", "outside the 720 x 1280 design space")]
    [InlineData("at 1 tap 10 -1", "outside the 720 x 1280 design space")]
    [InlineData("at 1 drag 100 100 100 1281 0.5", "outside the 720 x 1280 design space")]
    public void Bad_lines_name_their_line_number(string line, string expected)
    {
        var e = Assert.Throws<UsageException>(() => InputScript.Parse(["# first", line], "s.txt"));
        Assert.Contains("s.txt line 2", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Scripted_developer_keys_reach_the_input_and_escape_stays_the_back_key()
    {
        var engine = TestEngine.Create();
        var player = new ScriptPlayer(InputScript.Parse(["at 0.1 key f9", "at 0.3 key grave", "at 0.5 key escape"]));
        var seen = new List<string>();
        // The loop runs 0.3 s past the last key, so a press reported for more than one step would
        // add a second entry and fail the comparison.
        while (engine.Time.Time < 0.8)
        {
            player.Feed(engine, engine.Time.Time);
            engine.Step(0.05f);
            if (engine.Input.IsKeyPressed(Engine.Input.Key.F9))
                seen.Add("f9");
            if (engine.Input.IsKeyPressed(Engine.Input.Key.Grave))
                seen.Add("grave");
            // Escape is looked for as BackPressed and not as a key, because that is the signal it
            // must arrive as.
            if (engine.Input.BackPressed)
                seen.Add("back");
        }
        Assert.Equal(["f9", "grave", "back"], seen);
    }

    [Fact]
    public void Replayed_tap_hold_and_drag_give_the_pointer_phases_of_a_finger()
    {
        var engine = TestEngine.Create();
        engine.Screen.SetSize(540, 960); // design coordinates are scaled to the view
        var player = new ScriptPlayer(InputScript.Parse(["at 0.1 tap 100 200", "at 0.5 drag 400 800 0 800 0.2"]));
        var downs = new List<Vector2>();
        var ups = 0;
        var xs = new List<float>();
        while (engine.Time.Time < 1.0)
        {
            player.Feed(engine, engine.Time.Time);
            engine.Step(0.05f);
            if (engine.Input.PointerDown)
                downs.Add(engine.Input.PointerPosition);
            if (engine.Input.PointerUp)
                ups++;
            // The time limit keeps the tap at 0.1 s out of the list, so only positions of the drag
            // from 0.5 s on are collected.
            if (engine.Input.PointerHeld && engine.Time.Time > 0.45)
                xs.Add(engine.Input.PointerPosition.X);
        }
        // Both sides scale by 0.75 (540 / 720 and 960 / 1280), so 100, 200 becomes 75, 150 and the
        // drag's start 400, 800 becomes 300, 600.
        Assert.Equal([new Vector2(75, 150), new Vector2(300, 600)], downs);
        Assert.Equal(2, ups);
        // A drag of 0.2 s spans about four steps of 0.05 s. Without this minimum the order check
        // below would also pass on an empty list.
        Assert.True(xs.Count >= 3);
        Assert.Equal(xs.OrderByDescending(x => x), xs); // the drag moves steadily left
        Assert.True(player.Finished);
    }

    [Fact]
    public void Fixed_steps_draw_the_second_before_each_picture_only_and_previews_come_due_in_their_frame()
    {
        var engine = TestEngine.Create();
        var options = DesktopOptions.Parse(["--fixed-step", "--script", "s.txt"]);
        var player = new ScriptPlayer(InputScript.Parse(["at 0.5 preview Sell-off", "at 3 screenshot a.png", "at 3.5 screenshot b.png"]));
        var drawn = new List<double>();
        var previews = new List<string>();
        var shots = new List<string>();
        long frame = 0;
        while (engine.Time.Time < 5.0)
        {
            player.Feed(engine, engine.Time.Time);
            // The due lists belong to the latest Feed, so they are read before the next one.
            previews.AddRange(player.DuePreviews.Select(e => e.Argument));
            shots.AddRange(player.DueScreenshots);
            engine.Step(HeadlessHost.FrameTime);
            frame++;
            // Asked after the step, with the frame already counted, so time and frame number both
            // describe the frame about to be shown.
            if (WindowHost.MustDraw(engine, options, player, frame))
                drawn.Add(engine.Time.Time);
            else
                Assert.Empty(player.DueScreenshots); // a picture is never taken of an undrawn frame
        }
        Assert.Equal(["Sell-off"], previews);
        Assert.Equal(["a.png", "b.png"], shots);
        // Null means that no screenshot is left to wait for.
        Assert.Null(player.NextScreenshotAt);
        // One unbroken stretch from a second before the first picture to the last one.
        Assert.InRange(drawn[0], 1.99, 2.02);
        Assert.InRange(drawn[^1], 3.5, 3.52);
        // At 60 frames a second, 2.0 s to 3.5 s is 90 intervals and so 91 frames; a gap would
        // lower the count. The second picture's lead-in starts at 2.5 s, before the first picture
        // is taken, so the two stretches join.
        Assert.Equal(drawn.Count, (int)Math.Round((drawn[^1] - drawn[0]) * 60) + 1);

        // --screenshot: the last second before the end.
        var last = DesktopOptions.Parse(["--fixed-step", "--frames", "120", "--screenshot", "x.png"]);
        // 120 frames last two seconds, so the final second starts at frame 60 and frame 59 is
        // still skipped. Without a script the player is null.
        Assert.False(WindowHost.MustDraw(engine, last, null, 59));
        Assert.True(WindowHost.MustDraw(engine, last, null, 60));
        // With no picture asked for, even the final frame goes undrawn.
        Assert.False(WindowHost.MustDraw(engine, DesktopOptions.Parse(["--fixed-step", "--frames", "120"]), null, 120));
    }
}
