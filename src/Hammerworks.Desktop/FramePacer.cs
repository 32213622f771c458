using System.Diagnostics;

namespace Hammerworks.Desktop;

/// <summary>
/// Paces the window's frames: each frame starts on a deadline one period after the last, and the wait for it
/// sleeps on the monotonic clock without spinning (Raylib's own cap busy-waits the last part of every wait, a few
/// per cent of a core at 60 fps). Deadlines follow each other, so a late wake-up shortens the next wait instead of
/// slowing the rate; a frame more than a period late starts the count again rather than rushing frames to catch up.
/// </summary>
public sealed class FramePacer
{
    private readonly Func<long> clock;
    private readonly Action<long> sleep;
    private readonly long frequency;
    private long period;
    private long deadline;
    private long lastStart;
    private bool started;

    /// <summary>A pacer on the system's monotonic clock, at <paramref name="framesPerSecond"/>.</summary>
    public FramePacer(int framesPerSecond) : this(framesPerSecond, Stopwatch.GetTimestamp, Stopwatch.Frequency, MonotonicSleep.For)
    {
    }

    /// <summary>A pacer on a given clock (ticks, <paramref name="frequency"/> a second) and sleep (ticks to wait).</summary>
    public FramePacer(int framesPerSecond, Func<long> clock, long frequency, Action<long> sleep)
    {
        this.clock = clock;
        this.frequency = frequency;
        this.sleep = sleep;
        Rate = framesPerSecond;
    }

    /// <summary>Frames a second; zero or less is the usual 60.</summary>
    public int Rate
    {
        get;
        set
        {
            field = value > 0 ? value : 60;
            period = frequency / field;
        }
    }

    /// <summary>
    /// Marks the start of a frame; returns the seconds since the last frame started (the game's delta), a full
    /// period for the first one.
    /// </summary>
    public float BeginFrame()
    {
        long now = clock();
        if (!started)
        {
            started = true;
            lastStart = now;
            deadline = now + period;
            return 1f / Rate;
        }
        float delta = (float)((double)(now - lastStart) / frequency);
        lastStart = now;
        return delta;
    }

    /// <summary>Sleeps until the next frame is due.</summary>
    public void Wait()
    {
        long now = clock();
        if (!started)
        {
            started = true;
            lastStart = now;
            deadline = now;
        }
        long wait = deadline - now;
        if (wait > 0)
            sleep(wait);
        else if (-wait > period)
            deadline = now; // far behind (a stall, a dragged window): start again from here
        deadline += period;
    }
}
