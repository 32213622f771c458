using System.Runtime.InteropServices;
using Hammerworks.Engine.Core;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// Shows a part of the window's back buffer on screen (GLX_MESA_copy_sub_buffer) instead of swapping. A swap leaves
/// the back buffer's pixels undefined, so the kept frame must be copied into it whole every frame, which software GL
/// does as a full-window textured pass; a sub-buffer copy leaves the back buffer as it was, so only what changed need
/// be copied in and shown. Taken only under Mesa's software rasterisers, on a double-buffered GLX window whose
/// display offers the copy; anything else swaps as before.
/// </summary>
internal sealed unsafe class WindowSubBuffer
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly IntPtr display;
    private readonly nuint drawable;
    private readonly delegate* unmanaged<IntPtr, nuint, int, int, int, int, void> copy;

    private WindowSubBuffer(IntPtr display, nuint drawable, IntPtr copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = (delegate* unmanaged<IntPtr, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>The current GL context's window, when it passes every check; null otherwise.</summary>
    public static WindowSubBuffer? Open()
    {
        if (!GlCalls.Available)
            return null;
        try
        {
            // A GLX context first: under EGL (Wayland) the GL library's own entry points are not the context's.
            IntPtr context = GlCalls.GlxCurrentContext(), display = GlCalls.GlxCurrentDisplay();
            nuint drawable = GlCalls.GlxCurrentDrawable();
            if (context == 0 || display == 0 || drawable == 0)
                return null;
            if (!IsSoftware(Marshal.PtrToStringUTF8(GlCalls.GetString(GlCalls.Renderer))))
                return null;
            GlCalls.GetIntegerv(GlCalls.DoubleBuffer, out int doubled);
            if (doubled == 0)
                return null;
            if (GlCalls.GlxQueryContext(display, context, GlCalls.GlxScreen, out int screen) != 0)
                return null;
            if (!HasExtension(Marshal.PtrToStringUTF8(GlCalls.GlxQueryExtensionsString(display, screen)), Extension))
                return null;
            // The dispatch layer hands out an entry for any GLX name, so the extension string above is the check.
            IntPtr copy = GlCalls.GlxGetProcAddress("glXCopySubBufferMESA");
            if (copy == 0)
                return null;
            Log.Info("Frames are shown by sub-buffer copies of what changed (software GL)");
            return new WindowSubBuffer(display, drawable, copy);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null; // no GLX here (another window system): the texture it is
        }
    }

    /// <summary>Whether the GL renderer string names one of Mesa's software rasterisers.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer != null && (renderer.StartsWith("llvmpipe", StringComparison.Ordinal) || renderer.StartsWith("softpipe", StringComparison.Ordinal));

    /// <summary>Whether a space-separated extension list holds <paramref name="name"/> as a whole word.</summary>
    public static bool HasExtension(string? list, string name)
    {
        if (string.IsNullOrEmpty(list))
            return false;
        foreach (var word in list.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == name)
                return true;
        }
        return false;
    }

    /// <summary>Shows the back buffer's pixels of <paramref name="area"/> (window pixels, y down) in the window.</summary>
    public void Copy(PixelRect area, int windowHeight)
    {
        if (area.IsEmpty)
            return;
        // GLX counts rows from the bottom.
        copy(display, drawable, area.X0, windowHeight - area.Y1, area.Width, area.Height);
    }
}
