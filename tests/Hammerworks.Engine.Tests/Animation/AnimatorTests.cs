/*
 * Checks the Animator on its own, with no engine or node, so time moves only when a test calls
 * Advance. MachineController builds an Idle and an Attack cycle selected by AnimState, and Make
 * attaches a Recorder that logs events by name. Tests that care about enter, update and exit calls
 * also set the static log of Probe, which sits on both states. Handlers hung on the Recorder run
 * inside Advance, and that is how changes in mid-step are tested.
 */
using Hammerworks.Engine.Animation;

namespace Hammerworks.Engine.Tests.Animation;

public class AnimatorTests
{
    private sealed class Recorder : IAnimationEventReceiver
    {
        public readonly List<string> Log = new();
        /// <summary>
        /// Runs after the name is logged, so the event is on record even when the handler changes
        /// the state.
        /// </summary>
        public Action<string>? OnEvent;

        public void OnAnimationEvent(string eventName)
        {
            Log.Add(eventName);
            OnEvent?.Invoke(eventName);
        }
    }

    private sealed class Probe : StateMachineBehaviour
    {
        /// <summary>
        /// Static because the controller creates the probes from their type. While it is null
        /// nothing is recorded, so tests that use it set it back to null at their end; xUnit runs
        /// the tests of one class one after another, so they do not mix.
        /// </summary>
        public static List<string>? Log;

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => Log?.Add("enter " + stateInfo.Name);
        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo) => Log?.Add("update " + stateInfo.Name);
        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => Log?.Add("exit " + stateInfo.Name);
    }

    // A machine-like controller: Idle and Attack cycles of 1 s chosen by "AnimState", the attack's hit window
    // at 0.4 to 0.6, every cycle ending with "FinishAnim".
    private static AnimatorController MachineController(float transition = 0f)
    {
        var c = new AnimatorController("machine");
        c.AddInt("AnimState").AddFloat("AnimSpeed", 1f);
        AnimatorState idle = c.AddState("Idle", 1f, loop: true).WithSpeedParameter("AnimSpeed").AddEvent(1f, "FinishAnim");
        // The events are added latest first on purpose of the order checks: they must fire by
        // time, not in the order they were added.
        AnimatorState attack = c.AddState("Attack", 1f, loop: true).WithSpeedParameter("AnimSpeed")
            .AddEvent(1f, "FinishAnim").AddEvent(0.6f, "HitOff").AddEvent(0.4f, "HitOn");
        c.AddAnyStateTransition(idle).When("AnimState", AnimatorConditionMode.Equals, 0).WithDuration(transition);
        c.AddAnyStateTransition(attack).When("AnimState", AnimatorConditionMode.Equals, 2).WithDuration(transition);
        idle.AddBehaviour<Probe>();
        attack.AddBehaviour<Probe>();
        return c;
    }

    private static (Animator, Recorder) Make(AnimatorController c)
    {
        var a = new Animator(c);
        var r = new Recorder();
        // Without a node there is no component to find, so the receiver is registered by hand.
        a.AddEventReceiver(r);
        return (a, r);
    }

    // The state is chosen by "AnimState" as the game does; playing Attack alone would fall back to Idle.
    private static void PlayAttack(Animator a)
    {
        a.SetInteger("AnimState", 2);
        a.Play("Attack");
    }

    private static void Run(Animator a, float seconds, float step = 0.05f)
    {
        // Adding up float steps drifts, so the small margin stops a sum just under the target from
        // causing an extra step: 2.5 s in steps of 0.05 s should be 50 steps, not 51.
        for (float t = 0f; t < seconds - 1e-4f; t += step)
        {
            a.Advance(step);
        }
    }

    [Fact]
    public void Events_fire_in_time_order_once_per_cycle()
    {
        var (a, r) = Make(MachineController());
        PlayAttack(a);
        Run(a, 2.5f);
        // Two full cycles give three events each, and the remaining half cycle passes only HitOn
        // at 0.4.
        Assert.Equal(new[] { "HitOn", "HitOff", "FinishAnim", "HitOn", "HitOff", "FinishAnim", "HitOn" }, r.Log);
    }

    [Fact]
    public void One_long_step_fires_every_event_it_passes_in_order()
    {
        var (a, r) = Make(MachineController());
        PlayAttack(a);
        a.Advance(1.5f);
        // From 0 to 1.5 the step passes 0.4, 0.6, 1 and 1.4. The clock of a looping state wraps,
        // which leaves 0.5.
        Assert.Equal(new[] { "HitOn", "HitOff", "FinishAnim", "HitOn" }, r.Log);
        Assert.Equal(0.5f, a.NormalizedTime, 3);
    }

    [Fact]
    public void A_parameter_set_by_an_event_switches_state_in_the_same_step()
    {
        var (a, r) = Make(MachineController());
        var log = new List<string>();
        Probe.Log = log;
        r.OnEvent = e =>
        {
            // Attack ends in FinishAnim too, so the handler checks that it is Idle that has
            // finished.
            if (e == "FinishAnim" && a.GetCurrentStateInfo().IsName("Idle"))
            {
                a.SetInteger("AnimState", 2);
            }
        };
        a.Advance(0.5f);
        // Drops the enter and update calls of the first step, leaving only those of the step under
        // test.
        log.Clear();
        // Idle goes from 0.5 past its end at 1, and the event there sets the parameter.
        // Transitions are tested after the events and updates run last, so the log has no "update
        // Idle".
        a.Advance(0.55f);

        Assert.Equal("Attack", a.CurrentStateName);
        Assert.Equal(new[] { "exit Idle", "enter Attack", "update Attack" }, log);
        Probe.Log = null;
    }

    [Fact]
    public void Any_state_transition_does_not_restart_the_state_it_leads_to()
    {
        var (a, r) = Make(MachineController());
        a.SetInteger("AnimState", 2);
        a.Advance(0.01f);
        Assert.Equal("Attack", a.CurrentStateName);
        // AnimState stays 2, so the condition holds in every step. If it restarted Attack each
        // time, the clock would never reach HitOn at 0.4.
        Run(a, 0.5f);
        Assert.Equal(new[] { "HitOn" }, r.Log);
        Assert.True(a.NormalizedTime > 0.45f);
    }

    [Theory]
    [InlineData(2f, 1f, 0.19f, 0)] // double speed: the hit window opens at 0.2 s
    [InlineData(2f, 1f, 0.21f, 1)]
    [InlineData(1f, 0.5f, 0.79f, 0)] // half animator speed: at 0.8 s
    [InlineData(1f, 0.5f, 0.81f, 1)]
    [InlineData(1f, 0f, 5f, 0)] // a held animator plays nothing
    public void Speed_parameter_and_animator_speed_scale_the_clock(float animSpeed, float animatorSpeed, float seconds, int expectedHitOns)
    {
        var (a, r) = Make(MachineController());
        a.SetFloat("AnimSpeed", animSpeed);
        a.Speed = animatorSpeed;
        PlayAttack(a);
        // The window opens 0.4 into a 1 s cycle: 0.4 / 2 is 0.2 s and 0.4 / 0.5 is 0.8 s. Steps of
        // 0.01 s are fine enough to tell the times on either side apart.
        Run(a, seconds, 0.01f);
        Assert.Equal(expectedHitOns, r.Log.Count(e => e == "HitOn"));
    }

    [Fact]
    public void A_transition_with_duration_reports_itself_and_updates_both_states()
    {
        var (a, _) = Make(MachineController(transition: 0.2f));
        var log = new List<string>();
        Probe.Log = log;
        a.SetInteger("AnimState", 2);
        a.Advance(0.05f);
        Assert.True(a.IsInTransition);
        // During the blend the current state is still the one being left, while the animation name
        // is already that of the target.
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal("Attack", a.CurrentAnimationName);
        // The default state's enter runs with the first step of an animator that is not on a node.
        Assert.Equal(new[] { "enter Idle", "enter Attack", "update Idle", "update Attack" }, log);

        log.Clear();
        // With the first 0.05 this makes 0.25, past the blend's 0.2. Updates are logged as well,
        // so the check below looks only for the exit.
        Run(a, 0.2f);
        Assert.False(a.IsInTransition);
        Assert.Equal("Attack", a.CurrentStateName);
        Assert.Contains("exit Idle", log);
        Probe.Log = null;
    }

    [Fact]
    public void Play_from_start_restarts_the_clock_and_fires_an_event_at_zero()
    {
        // This controller has no transitions, so only Play changes the state. Base is added first
        // and is the default, so Gacha must be asked for.
        var c = new AnimatorController("fx");
        c.AddState("Base", 1f, loop: true);
        c.AddState("Gacha", 2f, loop: false).AddEvent(0f, "Begin").AddEvent(1f, "End");
        var (a, r) = Make(c);

        Assert.True(a.Play("Base Layer.Gacha", 0f));
        a.Advance(1.5f);
        // The integer selects the layer and the float the starting point. The first run got to
        // 0.75, short of End, so this restart fires Begin a second time.
        Assert.True(a.Play("Base Layer.Gacha", 0, 0f));
        Assert.Equal(0f, a.NormalizedTime);
        a.Advance(3f);
        // Gacha does not loop: the step before reached its end at 2 s and fired End, and this one
        // must add nothing and leave the clock at 1.
        a.Advance(3f);

        Assert.Equal(new[] { "Begin", "Begin", "End" }, r.Log);
        Assert.Equal(1f, a.NormalizedTime);
        Assert.Equal(2f, a.GetCurrentStateInfo().Length);
        Assert.False(a.Play("Missing"));

        r.Log.Clear();
        a.Play("Gacha", 0.6f); // part-way in: only the events after the starting point play
        // One second is half of the 2 s state, so the clock goes from 0.6 past 1 and meets End but
        // not Begin.
        a.Advance(1f);
        Assert.Equal(new[] { "End" }, r.Log);
        // Only the layer differs from calls that succeed, so a layer the controller lacks makes
        // Play return false.
        Assert.False(a.Play("Gacha", 1, 0f));
    }

    [Fact]
    public void An_event_that_plays_another_state_stops_the_old_states_later_events()
    {
        var (a, r) = Make(MachineController());
        r.OnEvent = e =>
        {
            if (e == "HitOn")
            {
                a.Play("Idle");
            }
        };
        a.SetInteger("AnimState", 2);
        a.Play("Attack");
        // The step is long enough to pass HitOff at 0.6 as well, but Idle was played at 0.4 and
        // drops it. AnimState is still 2, yet Idle holds to the end of this step.
        a.Advance(0.9f);
        Assert.Equal(new[] { "HitOn" }, r.Log);
        Assert.Equal("Idle", a.CurrentStateName);
    }

    [Fact]
    public void Rebind_restores_parameters_and_the_default_state()
    {
        var (a, _) = Make(MachineController());
        a.SetInteger("AnimState", 2);
        a.SetFloat("AnimSpeed", 3f);
        a.Advance(0.3f);
        a.Rebind();
        Assert.Equal(0, a.GetInteger("AnimState"));
        // Parameters return to the defaults given to the controller, here 1 and not zero.
        Assert.Equal(1f, a.GetFloat("AnimSpeed"));
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal(0f, a.NormalizedTime);
    }

    [Fact]
    public void Bool_condition_and_exit_time_drive_a_transition()
    {
        var c = new AnimatorController("truck");
        c.AddBool("Transporting");
        AnimatorState idle = c.AddState("Idle", 1f, loop: true);
        AnimatorState drive = c.AddState("Drive", 1f, loop: true);
        // The condition alone is not enough: the clock must also cross 0.5 while Transporting is
        // true.
        idle.AddTransition(drive).When("Transporting", AnimatorConditionMode.If).WithExitTime(0.5f);
        drive.AddTransition(idle).When("Transporting", AnimatorConditionMode.IfNot);
        var (a, _) = Make(c);

        a.Advance(0.6f);
        a.SetBool("Transporting", true);
        a.Advance(0.1f);
        Assert.Equal("Idle", a.CurrentStateName); // the exit point of this cycle has passed
        // The clock goes from 0.7 to 1.55 and so crosses the next cycle's exit point at 1.5.
        a.Advance(0.85f);
        Assert.Equal("Drive", a.CurrentStateName);
        a.SetBool("Transporting", false);
        // The way back has no exit time, so the smallest step is enough.
        a.Advance(0.01f);
        Assert.Equal("Idle", a.CurrentStateName);
    }

    [Fact]
    public void Unknown_parameters_are_ignored_and_read_as_zero()
    {
        var (a, _) = Make(MachineController());
        // Setting an unknown name neither throws nor creates the parameter; the set of names is
        // fixed by the controller.
        a.SetInteger("Missing", 4);
        Assert.Equal(0, a.GetInteger("Missing"));
        Assert.False(a.HasParameter("Missing"));
        Assert.True(a.HasParameter("AnimState"));
    }
}
