using System.Runtime.InteropServices;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// Tuning for Mesa's software rasteriser (llvmpipe, as under Xvfb or without a GPU). At the game's window size a
/// frame is too little work to split across every core: its worker threads cost more in hand-offs than they save
/// (about 1 core against 0.45 with one worker, measured at 60 fps). A driver setting already in the environment
/// wins; hardware drivers ignore the variable.
/// </summary>
public static partial class SoftwareGl
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const string DefaultThreads = "1";

    /// <summary>Sets the worker count for the native driver unless the user set one; must run first thing, before any thread starts.</summary>
    public static void Tune()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(ThreadsVariable)))
            return;
        try
        {
            // The managed environment is a copy: the driver reads the process's own, so set it there.
            setenv(ThreadsVariable, DefaultThreads, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to set it in: the driver keeps its own default.
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
