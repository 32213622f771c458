/*
 * Binds a handful of GL and GLX functions through P/Invoke, together with the constants passed to
 * them. FrameTexture uses them to allocate a blue-first texture and blit it into framebuffer 0,
 * and only while it has a sub-buffer presenter; otherwise it goes through Raylib. The GL functions
 * act on the context current on the calling thread, so one must be current before they are called.
 * An import is resolved at its first call, so Available can be read where the library is missing.
 */
using System.Runtime.InteropServices;

namespace Hammerworks.Desktop.Rendering;

/// <summary>The few GL entry points Raylib does not pass through, taken straight from the system's GL library.</summary>
internal static partial class GlCalls
{
    private const string Library = "libGL.so.1";

    public const int Texture2D = 0x0DE1;
    public const int Rgba = 0x1908;
    public const int Bgra = 0x80E1;
    public const int UnsignedByte = 0x1401;
    public const int ReadFramebuffer = 0x8CA8;
    public const int DrawFramebuffer = 0x8CA9;
    public const int ColorBufferBit = 0x4000;
    public const int Nearest = 0x2600;
    public const int Renderer = 0x1F01;
    public const int DoubleBuffer = 0x0C32;
    /// <summary>
    /// A GLX context attribute for GlxQueryContext, not a name GetIntegerv takes.
    /// </summary>
    public const int GlxScreen = 0x800C;

    /// <summary>Whether the calls are there: Linux's GL library, with framebuffer blits.</summary>
    public static bool Available { get; } = Probe();

    /// <summary>
    /// Runs once, from the static initialiser, so the answer holds for the life of the process.
    /// </summary>
    private static bool Probe()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return false;
        try
        {
            // Looks the exports up without calling them, so no GL context is needed; the handle is
            // not freed, which keeps the library loaded.
            return NativeLibrary.TryLoad(Library, out var handle) && NativeLibrary.TryGetExport(handle, "glBlitFramebuffer", out _)
                && NativeLibrary.TryGetExport(handle, "glTexImage2D", out _);
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// The string belongs to the GL and must not be freed, hence a raw pointer instead of a
    /// marshalled string.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glGetString")]
    public static partial IntPtr GetString(int name);

    [LibraryImport(Library, EntryPoint = "glGetIntegerv")]
    public static partial void GetIntegerv(int name, out int value);

    [LibraryImport(Library, EntryPoint = "glXGetCurrentDisplay")]
    public static partial IntPtr GlxCurrentDisplay();

    [LibraryImport(Library, EntryPoint = "glXGetCurrentDrawable")]
    public static partial nuint GlxCurrentDrawable();

    [LibraryImport(Library, EntryPoint = "glXGetCurrentContext")]
    public static partial IntPtr GlxCurrentContext();

    [LibraryImport(Library, EntryPoint = "glXQueryContext")]
    public static partial int GlxQueryContext(IntPtr display, IntPtr context, int attribute, out int value);

    [LibraryImport(Library, EntryPoint = "glXQueryExtensionsString")]
    public static partial IntPtr GlxQueryExtensionsString(IntPtr display, int screen);

    /// <summary>
    /// A non-null pointer does not prove the function is supported; the extensions string has to
    /// name it as well.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr GlxGetProcAddress(string name);

    [LibraryImport(Library, EntryPoint = "glBindTexture")]
    public static partial void BindTexture(int target, uint texture);

    [LibraryImport(Library, EntryPoint = "glTexImage2D")]
    public static partial void TexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, IntPtr pixels);

    [LibraryImport(Library, EntryPoint = "glBindFramebuffer")]
    public static partial void BindFramebuffer(int target, uint framebuffer);

    [LibraryImport(Library, EntryPoint = "glBlitFramebuffer")]
    public static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask, int filter);
}
