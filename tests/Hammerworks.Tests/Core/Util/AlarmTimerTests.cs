/*
 * Exercises AlarmTimer by stepping it by hand: Start arms it, UpdateLogic adds time, and the
 * callback runs once the counted time reaches the life time. Make builds timers whose callback
 * increments the shared fired counter, which the tests read along with IsStarted and
 * GetElapsedTime. Two tests use their own callback instead, to call back into the timer while it
 * is firing.
 */
using Hammerworks.Core.Util;

namespace Hammerworks.Tests.Core.Util;

public class AlarmTimerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the count starts at zero
    /// every time.
    /// </summary>
    private int fired;

    private AlarmTimer Make(float lifeTime) => new(lifeTime, () => fired++);

    [Fact]
    public void A_zero_length_timer_fires_on_the_next_tick_even_with_no_time()
    {
        var timer = Make(0f);
        timer.Start(false);
        timer.UpdateLogic(0f);
        Assert.Equal(1, fired);
        Assert.False(timer.IsStarted);
    }

    [Fact]
    public void A_timer_that_is_not_started_never_counts()
    {
        var timer = Make(1f);
        timer.UpdateLogic(5f);
        Assert.Equal(0, fired);
        Assert.Equal(0f, timer.GetElapsedTime());
    }

    [Fact]
    public void A_large_step_fires_once_and_a_repeating_timer_restarts_from_zero()
    {
        var timer = Make(1f);
        timer.Start(true);
        // 2.5 covers the life time of 1 twice over, yet only one firing is expected and the
        // surplus 1.5 is dropped. The next firing therefore needs a full 1 again, given below as
        // 0.5 + 0.5.
        timer.UpdateLogic(2.5f);
        Assert.Equal(1, fired);
        Assert.True(timer.IsStarted);
        Assert.Equal(0f, timer.GetElapsedTime());

        timer.UpdateLogic(0.5f);
        Assert.Equal(1, fired);
        timer.UpdateLogic(0.5f);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void A_one_shot_timer_stops_after_firing()
    {
        var timer = Make(1f);
        timer.Start(false);
        timer.UpdateLogic(0.6f);
        Assert.Equal(0, fired);
        timer.UpdateLogic(0.4f);
        Assert.Equal(1, fired);
        timer.UpdateLogic(5f);
        Assert.Equal(1, fired);
    }

    [Theory]
    [InlineData(false, 0.75f)]
    [InlineData(true, 0f)]
    public void Stop_keeps_or_clears_the_counted_time(bool init, float expectedElapsed)
    {
        // Kept time gives 0.75 + 0.25 = 1, which fires; cleared time gives only 0.25, which does
        // not. These fractions are exact in binary, so the equality checks need no tolerance.
        var timer = Make(1f);
        timer.Start(false);
        timer.UpdateLogic(0.75f);
        timer.Stop(init);
        Assert.Equal(expectedElapsed, timer.GetElapsedTime());

        // Starting again resumes from what was kept.
        timer.Start(false);
        timer.UpdateLogic(0.25f);
        Assert.Equal(init ? 0 : 1, fired);
    }

    [Fact]
    public void Stopping_inside_the_callback_does_not_stop_a_repeating_timer()
    {
        AlarmTimer? timer = null;
        // The lambda captures the variable, not its value, so it sees the timer assigned here by
        // the time it runs. The repeat wins over a Stop made during the callback.
        timer = new AlarmTimer(1f, () => timer!.Stop(true));
        timer.Start(true);
        timer.UpdateLogic(1f);
        Assert.True(timer.IsStarted);
    }

    [Fact]
    public void Restarting_without_repeat_inside_the_callback_ends_the_repetition()
    {
        AlarmTimer? timer = null;
        // Unlike Stop, a Start(false) made during the callback does take effect: the timer is no
        // longer started after the step.
        timer = new AlarmTimer(1f, () => timer!.Start(false));
        timer.Start(true);
        timer.UpdateLogic(1f);
        Assert.False(timer.IsStarted);
    }

    [Fact]
    public void Setting_the_life_time_with_reset_stops_and_zeroes()
    {
        var timer = Make(1f);
        timer.Start(false);
        timer.UpdateLogic(0.5f);
        timer.SetLifeTime(2f, true);
        Assert.False(timer.IsStarted);
        Assert.Equal(0f, timer.GetElapsedTime());

        timer.Start(false);
        // 1.5 would have passed the old life time of 1, so silence here shows that the new value
        // of 2 is in force.
        timer.UpdateLogic(1.5f);
        Assert.Equal(0, fired);
        timer.UpdateLogic(0.5f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void A_timer_without_callback_still_cycles()
    {
        var timer = new AlarmTimer(1f, null);
        timer.Start(false);
        timer.UpdateLogic(1f);
        Assert.False(timer.IsStarted);
    }
}
