using System.Runtime.InteropServices;

namespace Hammerworks.Desktop;

/// <summary>
/// The calling thread's own CPU time, for the benchmark's split of a frame: a wall clock around a GL call also counts
/// the wait for the GL's worker threads, which is not work of this thread. Zero where the C library has no such clock.
/// </summary>
public static partial class ThreadCpuClock
{
    private const int ThreadCpuTime = 3; // CLOCK_THREAD_CPUTIME_ID on Linux
    private static bool missing = !OperatingSystem.IsLinux();

    /// <summary>Seconds of CPU this thread has used.</summary>
    public static unsafe double Seconds()
    {
        if (missing)
            return 0;
        try
        {
            TimeSpec t;
            if (clock_gettime(ThreadCpuTime, &t) != 0)
                return 0;
            return t.Seconds + t.Nanoseconds * 1e-9;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            missing = true;
            return 0;
        }
    }

    [LibraryImport("libc")]
    private static unsafe partial int clock_gettime(int clock, TimeSpec* time);
}
