/*
 * Verifies that code awaiting the engine's task service resumes on the thread that steps the
 * engine, and only during a step. The tests start a task or delay, advance a known number of
 * frames and check what has completed by then. Frame counts stand for time: at 60 frames a second,
 * 30 steps are half a second before scaling. Cancellation, time scale, the frame of resumption and
 * failures in tasks that nobody awaits are each covered.
 */
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Tasks;

public class MainThreadTaskTests
{
    [Fact]
    public void A_delay_cancelled_midway_ends_cancelled_on_the_main_thread_and_runs_nothing_after_it()
    {
        var engine = TestEngine.Create();
        using var cts = new CancellationTokenSource();
        var log = new List<string>();
        int mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;

        // The cancellation is caught inside the delegate, so the outer task ends successfully and
        // not as cancelled, which the last assertion relies on.
        var task = engine.Tasks.Run(async () =>
        {
            try
            {
                await engine.Tasks.Delay(1f, token: cts.Token);
                log.Add("after delay");
            }
            catch (OperationCanceledException)
            {
                resumedOn = Environment.CurrentManagedThreadId;
                log.Add("cancelled");
            }
        });

        engine.Steps(30); // half way
        // Cancel runs between two steps. The waiting code must not continue inside this call; it
        // is resumed by the next step, on the same thread.
        cts.Cancel();
        Assert.Empty(log); // nothing runs outside a frame
        engine.Step(TestEngine.Frame);
        Assert.Equal(["cancelled"], log);
        Assert.Equal(mainThread, resumedOn);
        // Another second of frames passes the point where the delay would have ended, to show that
        // it does not resume the code a second time.
        engine.Steps(60);
        Assert.Equal(["cancelled"], log);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Scaled_delays_wait_for_game_time_and_unscaled_ones_for_wall_time()
    {
        var engine = TestEngine.Create();
        engine.Time.TimeScale = 0f;
        var scaled = engine.Tasks.Delay(0.5f);
        var unscaled = engine.Tasks.Delay(0.5f, unscaled: true);
        // Forty frames are about 0.67 s, past the half second of the unscaled delay, while game
        // time stands still at scale 0.
        engine.Steps(40);
        Assert.False(scaled.IsCompleted);
        Assert.True(unscaled.IsCompleted);
        engine.Time.TimeScale = 2f;
        // At double speed 15 frames give 15 / 60 * 2 = 0.5 s of game time, just the length of the
        // scaled delay.
        engine.Steps(15);
        Assert.True(scaled.IsCompleted);
    }

    [Fact]
    public void Awaits_begun_in_an_update_resume_in_the_frame_pump()
    {
        var engine = TestEngine.Create();
        var b = new Node("n").AddComponent<Awaiter>();
        engine.Step(TestEngine.Frame); // Start begins the wait
        Assert.Equal(0, b.Resumed);
        engine.Step(TestEngine.Frame);
        Assert.Equal(1, b.Resumed);
        // Start runs in the first step and the wait ends in the second, where FrameCount reads 2.
        Assert.Equal(2, b.ResumedOnFrame);
    }

    private sealed class Awaiter : Behaviour
    {
        public int Resumed;
        public long ResumedOnFrame;

        /// <summary>
        /// An async void method gives its caller nothing to await, so the test watches the public
        /// fields to see when the rest of it ran.
        /// </summary>
        protected override async void Start()
        {
            await Engine.Tasks.NextFrame();
            Resumed++;
            ResumedOnFrame = Engine.Time.FrameCount;
        }
    }

    [Fact]
    public void A_failing_forgotten_task_is_logged_not_thrown()
    {
        var engine = TestEngine.Create();
        var errors = new List<string>();
        // A named local function, so that the same handler can be taken off the static event in
        // the finally block.
        void OnLog(Hammerworks.Engine.Core.LogLevel level, string text)
        {
            if (level == Hammerworks.Engine.Core.LogLevel.Error)
                errors.Add(text);
        }
        Hammerworks.Engine.Core.Log.MessageLogged += OnLog;
        try
        {
            // Awaiting a frame first makes the exception arise during a later step and not inside
            // the Forget call. Steps must return normally for the test to get as far as its
            // assertion.
            engine.Tasks.Forget(async () =>
            {
                await engine.Tasks.NextFrame();
                throw new InvalidOperationException("boom");
            });
            engine.Steps(2);
        }
        finally
        {
            Hammerworks.Engine.Core.Log.MessageLogged -= OnLog;
        }
        Assert.Contains(errors, e => e.Contains("boom"));
    }
}
