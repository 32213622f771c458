using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// Raylib's own framebuffer blit, through its GL loader. The binding's <see cref="Rlgl.BlitFramebuffer"/> takes no
/// arguments, while the native function takes nine, so it is declared here as raylib exports it.
/// </summary>
internal static partial class RlglBlit
{
    /// <summary>Blits the read framebuffer's (x0, y0)-(x1, y1) to the draw framebuffer's, nearest pixel, GL rows from the bottom.</summary>
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    public static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
