using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hammerworks.Desktop;

/// <summary>
/// Sleeps for a span of <see cref="Stopwatch"/> ticks, to the microsecond where the C library's nanosleep is at
/// hand (a whole-millisecond sleep would make 60 fps frames of 16 and 17 ms), else in whole milliseconds.
/// </summary>
public static partial class MonotonicSleep
{
    private static bool nanosleepMissing = OperatingSystem.IsWindows();

    public static void For(long ticks)
    {
        if (ticks <= 0)
            return;
        long end = Stopwatch.GetTimestamp() + ticks;
        while (true)
        {
            long left = end - Stopwatch.GetTimestamp();
            if (left <= 0)
                return;
            if (!nanosleepMissing && Nano(left))
                continue; // woken early by a signal: sleep what is left
            // Rounded down: the pacer's deadlines take up what a short sleep leaves, a long one would lose frames.
            int ms = (int)(left * 1000 / Stopwatch.Frequency);
            if (ms > 0)
                Thread.Sleep(ms);
            return;
        }
    }

    /// <summary>One nanosleep of <paramref name="ticks"/>; false when the C library has none.</summary>
    private static unsafe bool Nano(long ticks)
    {
        long ns = (long)((double)ticks * 1e9 / Stopwatch.Frequency);
        var span = new TimeSpec { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };
        try
        {
            nanosleep(&span, null);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            nanosleepMissing = true;
            return false;
        }
    }

    [LibraryImport("libc", SetLastError = false)]
    private static unsafe partial int nanosleep(TimeSpec* request, TimeSpec* remaining);
}
