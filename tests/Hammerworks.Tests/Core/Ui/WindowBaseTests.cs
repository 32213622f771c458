/*
 * Checks the life of a window, from None through Opening and Open to Closed, together with its
 * opening bounce and the repeat timing of held buttons. Windows are opened and closed through the
 * fixture's manager, and time passes only when the fixture steps. HelpWin stands for a window
 * without an opening clip and OptionWin for one with a clip of one second, put in place by
 * AnimatedOption. The button tests feed time to UpdatePress directly and step no frames.
 */
using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Core;

namespace Hammerworks.Tests.Core.Ui;

public sealed class WindowBaseTests : IDisposable
{
    // The option window as a popup whose template carries an animator with a one-second "PopupOpen" clip.
    private static void AnimatedOption(GameEngine engine)
    {
        var info = WindowTemplateTable.Find(WindowID.OptionWin)!.Value;
        // Registered under the address the table gives OptionWin, so the manager builds this
        // animated popup when asked for that id.
        engine.Assets.RegisterTemplate(info.Address, e =>
        {
            var w = WindowTemplates.NewWindow<PlainWindow>(e, info);
            var controller = new AnimatorController("Popup");
            controller.AddState("Idle", 1f, loop: true);
            // The state must carry the name WindowBase looks for, and must not loop, or the
            // opening would have no end to wait for.
            controller.AddState(WindowBase.PopupOpenClip, 1f, loop: false);
            w.Node.AddComponent(new Animator(controller));
            return w.Node;
        });
    }

    private readonly WindowFixture f = new(AnimatedOption);

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_window_without_a_clip_is_open_in_the_same_frame_and_closed_by_its_close()
    {
        var w = f.Window(WindowID.HelpWin);
        Assert.Equal(WinState.None, w.CurrentState);
        f.Manager.Open(WindowID.HelpWin, true);
        Assert.Equal(WinState.Open, w.CurrentState);
        Assert.True(w.IsOpen());
        f.Manager.Close(WindowID.HelpWin);
        Assert.Equal(WinState.Closed, w.CurrentState);
        Assert.False(w.IsOpen());
    }

    [Fact]
    public void A_popup_grows_from_a_third_to_full_size_in_0_4_s_every_time_it_opens()
    {
        var w = f.Window(WindowID.HelpWin);
        // The second round proves that the scale is set back to 0.3 on opening and not left at 1
        // from the round before.
        for (int round = 0; round < 2; round++)
        {
            f.Manager.Open(WindowID.HelpWin, true);
            Assert.Equal(0.3f, w.Node.LocalScale.X, 3);
            f.StepSeconds(0.2f);
            // The upper bound lies above 1 because a bounce may overshoot full size before it
            // settles.
            Assert.InRange(w.Node.LocalScale.X, 0.31f, 1.1f);
            // 0.45 s in all, just past the end of the 0.4 s bounce.
            f.StepSeconds(0.25f);
            Assert.Equal(1f, w.Node.LocalScale.X, 3);
            f.Manager.Close(WindowID.HelpWin);
            f.Step();
        }
    }

    [Fact]
    public void An_animated_window_stays_opening_until_its_clip_ends()
    {
        var w = f.Window(WindowID.OptionWin);
        f.Manager.Open(WindowID.OptionWin, true);
        f.StepSeconds(0.5f);
        Assert.Equal(WinState.Opening, w.CurrentState);
        // Now 1.1 s have passed, beyond the one-second clip.
        f.StepSeconds(0.6f);
        Assert.Equal(WinState.Open, w.CurrentState);
    }

    [Fact]
    public void A_close_during_the_opening_leaves_the_window_closed_and_it_can_open_again()
    {
        var w = f.Window(WindowID.OptionWin);
        f.Manager.Open(WindowID.OptionWin, true);
        f.StepSeconds(0.3f);
        f.Manager.Close(WindowID.OptionWin);
        Assert.Equal(WinState.Closed, w.CurrentState);
        // Long enough for the abandoned clip to have run out: its end must not turn a closed
        // window into an open one.
        f.StepSeconds(1.5f);
        Assert.Equal(WinState.Closed, w.CurrentState);
        Assert.False(w.IsOpen());

        f.Manager.Open(WindowID.OptionWin, true);
        Assert.Equal(WinState.Opening, w.CurrentState);
        f.StepSeconds(1.2f);
        Assert.Equal(WinState.Open, w.CurrentState);
        Assert.True(w.IsOpen());
    }

    [Fact]
    public void A_close_and_reopen_in_one_frame_is_not_ended_by_the_first_close()
    {
        var w = f.Window(WindowID.OptionWin);
        f.Manager.Open(WindowID.OptionWin, true);
        f.Step(5);
        // Close and open follow with no frame between them, so anything the first opening or the
        // close left pending meets the second opening and must not end it.
        f.Manager.Close(WindowID.OptionWin);
        f.Manager.Open(WindowID.OptionWin, true);
        f.StepSeconds(1.2f);
        Assert.Equal(WinState.Open, w.CurrentState);
    }

    [Fact]
    public void A_popup_closed_mid_bounce_shows_its_effects_only_after_a_full_open()
    {
        var w = f.Window(WindowID.HelpWin);
        var effects = new Hammerworks.Engine.Scene.Node("Effects", f.Engine);
        effects.SetParent(w.Node);
        w.SetEffectsNode(effects);
        effects.SetActive(false);
        f.Manager.Open(WindowID.HelpWin, true);
        f.StepSeconds(0.1f);
        f.Manager.Close(WindowID.HelpWin);
        // The bounce would have ended in this time, so effects showing now would mean that the
        // closed opening had still finished its work.
        f.StepSeconds(0.6f);
        Assert.False(effects.ActiveSelf);
        f.Manager.Open(WindowID.HelpWin, true);
        // This opening is left alone for longer than 0.4 s, and only then do the effects appear.
        f.StepSeconds(0.5f);
        Assert.True(effects.ActiveSelf);
    }

    [Fact]
    public void Held_buttons_repeat_after_0_21_s_then_ever_faster_down_to_0_03_s()
    {
        var w = f.Window(WindowID.SlotControlWin);
        w.OnPressed();
        Assert.Equal(0.21f, w.ElapsedPressTime);
        var intervals = new List<float>();
        for (int i = 0; i < 25; i++)
        {
            intervals.Add(w.ElapsedPressTime);
            // Handing over exactly the time left makes every call fire one repeat, and the next
            // wait is then read at the top of the loop.
            Assert.True(w.UpdatePress(w.ElapsedPressTime, null));
        }
        Assert.Equal(0.189f, intervals[1], 5);
        Assert.Equal(0.1701f, intervals[2], 5);
        // Each wait is 0.9 of the last: 0.21, 0.189, 0.1701, and after 18 repeats 0.21 * 0.9^18 =
        // 0.0315. The next would be 0.0284, so from index 19 on the floor of 0.03 holds.
        Assert.Equal(0.0315f, intervals[18], 4);
        Assert.All(intervals.Skip(19), t => Assert.Equal(0.03f, t, 5));
    }

    [Fact]
    public void A_second_press_keeps_the_countdown_and_a_new_press_starts_over()
    {
        var w = f.Window(WindowID.SlotControlWin);
        w.OnPressed();
        w.UpdatePress(0.1f, null);
        w.OnPressed();
        // 0.21 - 0.1 = 0.11: a press while already held does not restart the wait.
        Assert.Equal(0.11f, w.ElapsedPressTime, 5);
        // 0.2 is more than the 0.11 left, so a repeat fires and the interval shrinks to 0.189.
        w.UpdatePress(0.2f, null);
        // Resets only the countdown to 0.21; the shortened interval stays at 0.189.
        w.MakeDefaultButtonPressTime();
        Assert.Equal(0.21f, w.ElapsedPressTime);
        Assert.Equal(0.189f, w.CurrentButtonPressTime, 5);
        w.OnUnpressed();
        // Once released, even a full second brings no repeat.
        Assert.False(w.UpdatePress(1f, null));
        w.OnPressed();
        // Only a press that follows a release brings the interval back to its starting length.
        Assert.Equal(0.21f, w.CurrentButtonPressTime);
    }
}
