/*
 * Checks frame pacing against a fake clock, so the expected times are exact. Each test plays the
 * main loop: BeginFrame, work that moves the clock, then Wait, which sleeps until the frame's
 * deadline. Only the last test sleeps for real.
 */
using Hammerworks.Desktop;

namespace Hammerworks.Desktop.Tests;

public class FramePacerTests
{
    // A clock in microseconds that moves only when the frame works or the pacer sleeps.
    private sealed class FakeTime
    {
        public long Now;
        public long Slept;
        public int Sleeps;

        /// <summary>
        /// The clock runs at 1,000,000 ticks a second, and a sleep moves it by exactly the time
        /// asked, so any drift comes from the pacer.
        /// </summary>
        public FramePacer Pacer(int fps) => new(fps, () => Now, 1_000_000, t => { Now += t; Slept += t; Sleeps++; });
    }

    [Theory]
    [InlineData(60, 3_000)]   // light frames
    [InlineData(60, 16_000)]  // frames just inside the period
    [InlineData(30, 20_000)]
    public void Frames_start_a_period_apart_and_the_delta_is_the_time_between_them(int fps, long work)
    {
        var time = new FakeTime();
        var pacer = time.Pacer(fps);
        // Whole microseconds, rounded down: 16,666 at 60 frames a second and 33,333 at 30.
        long period = 1_000_000 / fps;
        // There is no earlier frame to measure from, so the first delta is the nominal period.
        Assert.Equal(1f / fps, pacer.BeginFrame(), 6);
        long first = time.Now;
        for (int i = 1; i <= 120; i++)
        {
            time.Now += work;
            pacer.Wait();
            float delta = pacer.BeginFrame();
            // Measured from the first frame, not the previous one, so small errors cannot add up
            // unseen.
            Assert.Equal(first + i * period, time.Now);
            Assert.Equal(period / 1e6f, delta, 6);
        }
    }

    [Fact]
    public void A_late_wake_up_shortens_the_next_wait_so_the_rate_holds()
    {
        var time = new FakeTime();
        var pacer = time.Pacer(60);
        pacer.BeginFrame();
        long start = time.Now;
        time.Now += 5_000;
        pacer.Wait();
        time.Now += 700; // the sleep overshot
        pacer.BeginFrame();
        time.Now += 5_000;
        pacer.Wait();
        // The second frame starts at 17,366 and its work ends at 22,366, so the wait is 10,966
        // instead of 11,666 and the deadline of 33,332 is met.
        Assert.Equal(start + 2 * 16_666, time.Now);
    }

    [Fact]
    public void A_frame_late_by_less_than_a_period_is_caught_up_without_sleeping()
    {
        var time = new FakeTime();
        var pacer = time.Pacer(60);
        pacer.BeginFrame();
        long start = time.Now;
        time.Now += 25_000; // 8 ms past the first deadline
        pacer.Wait();
        Assert.Equal(0, time.Sleeps);
        pacer.BeginFrame();
        time.Now += 2_000;
        pacer.Wait(); // the second deadline stands
        // Work ends at 27,000, so the pacer sleeps 6,332 to reach 33,332.
        Assert.Equal(start + 2 * 16_666, time.Now);
    }

    [Fact]
    public void A_long_stall_starts_the_count_again_instead_of_rushing_frames()
    {
        var time = new FakeTime();
        var pacer = time.Pacer(60);
        pacer.BeginFrame();
        time.Now += 500_000; // the window was dragged for half a second
        pacer.Wait();
        long resumed = time.Now;
        // The delta reports the whole stall; the pacer does not cap it.
        Assert.True(pacer.BeginFrame() >= 0.5f);
        time.Now += 1_000;
        pacer.Wait();
        // The deadline now counts from the resumed frame: 1,000 of work, then 15,666 of sleep.
        Assert.Equal(resumed + 16_666, time.Now);
    }

    [Fact]
    public void A_new_rate_takes_effect_from_the_next_frame_and_none_means_sixty()
    {
        var time = new FakeTime();
        var pacer = time.Pacer(0);
        Assert.Equal(60, pacer.Rate);
        pacer.BeginFrame();
        pacer.Wait();
        pacer.Rate = 30;
        long before = time.Now;
        pacer.BeginFrame();
        pacer.Wait();
        pacer.BeginFrame();
        pacer.Wait();
        // One period at the old rate, already under way when the rate changed, and one at the new:
        // 49,999 in all.
        Assert.Equal(16_666 + 33_333, time.Now - before);
    }

    [Fact]
    public void The_real_sleep_waits_about_as_long_as_asked()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        MonotonicSleep.For(System.Diagnostics.Stopwatch.Frequency / 200); // 5 ms
        // The sleep may not end early, while the wide upper bound allows for a busy machine.
        Assert.InRange(watch.Elapsed.TotalMilliseconds, 5.0, 250.0);
    }
}
