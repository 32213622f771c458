using System.Runtime.InteropServices;

namespace Hammerworks.Desktop;

/// <summary>
/// Whether a window can be opened. The window library cannot recover from a missing display (it
/// crashes after its own failed start), so the host asks the X server itself first. The connection is held until
/// the window is open: an X server started without -noreset (as xvfb-run starts it) resets when its last client
/// leaves, and refuses connections while it does, so closing it here made the window's own connection fail.
/// </summary>
public static partial class DisplayCheck
{
    private static IntPtr held;

    /// <summary>Null when a display answers (its connection then held until <see cref="Release"/>), else the reason there is none.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display (DISPLAY is not set); run under a desktop session or xvfb-run, or use --headless"
                : "no X display (DISPLAY is not set; the window needs X or XWayland); use --headless";
        }
        try
        {
            var handle = XOpenDisplay(IntPtr.Zero);
            if (handle == IntPtr.Zero)
                return "cannot connect to display " + display + "; use --headless";
            Release();
            held = handle;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X11 library (libX11.so.6) is missing; install libx11-6 or use --headless";
        }
    }

    /// <summary>Closes the connection <see cref="Problem"/> held, once the window has its own.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero)
            return;
        XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
