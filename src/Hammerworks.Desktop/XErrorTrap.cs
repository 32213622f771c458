using System.Runtime.InteropServices;
using Hammerworks.Engine.Core;

namespace Hammerworks.Desktop;

/// <summary>
/// Xlib's own handlers end the process on the first protocol error (a refused sub-buffer copy, say) and on a lost
/// display, with no quit save. These handlers count a protocol error instead, so the presenter can fall back to
/// plain swaps, and run the quit save before a lost display ends the game.
/// </summary>
public static unsafe partial class XErrorTrap
{
    private static int count;
    private static int reported;
    private static byte lastError;
    private static byte lastRequest;
    private static byte lastMinor;
    private static Action? lost;
    private static int lostOnce;

    /// <summary>X protocol errors seen since the start.</summary>
    public static int Count => Volatile.Read(ref count);

    /// <summary>Installs the handlers (Linux with libX11 only); <paramref name="onDisplayLost"/> runs once before a lost display ends the process.</summary>
    public static void Install(Action onDisplayLost)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        lost = onDisplayLost;
        try
        {
            XSetErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&OnError);
            XSetIOErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, int>)&OnDisplayLost);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: no X errors either.
        }
    }

    /// <summary>The first error not yet reported, as one line; null when there is none.</summary>
    public static string? TakeNew()
    {
        int seen = Count;
        if (seen == reported)
            return null;
        reported = seen;
        return "X error " + lastError + " in request " + lastRequest + "." + lastMinor + " (" + seen + " so far)";
    }

    [UnmanagedCallersOnly]
    private static int OnError(IntPtr display, IntPtr error)
    {
        // XErrorEvent: int type, Display*, XID resource, unsigned long serial, then the three codes.
        byte* codes = (byte*)error + 4 * sizeof(nint);
        lastError = codes[0];
        lastRequest = codes[1];
        lastMinor = codes[2];
        Interlocked.Increment(ref count);
        return 0;
    }

    [UnmanagedCallersOnly]
    private static int OnDisplayLost(IntPtr display)
    {
        if (Interlocked.Exchange(ref lostOnce, 1) == 0)
        {
            try
            {
                Log.Error("The connection to the display was lost: saving and quitting");
                lost?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e, "the quit save after the display was lost");
            }
        }
        // Xlib ends the process when this returns; the quit save has run.
        Environment.Exit(1);
        return 0;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);
}
