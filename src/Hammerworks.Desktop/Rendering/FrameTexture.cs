using Hammerworks.Engine.Core;
using Raylib_cs;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// The kept frame: a texture of the view's size that frames are drawn into and that is copied into the window
/// each frame by a framebuffer blit. Where frames are shown by sub-buffer copies (Mesa's software GL under GLX) the
/// texture holds the window's own pixel layout (blue first) and the blit goes to the system GL library directly;
/// elsewhere it is Raylib's render texture and Raylib's blit.
/// Under software GL with sub-buffer copies (see <see cref="WindowSubBuffer"/>) the window's back buffer is never
/// swapped, so it keeps the frame before: only the part that changed is copied in and shown.
/// </summary>
public sealed unsafe class FrameTexture : IDisposable
{
    private RenderTexture2D target;
    private bool blits;
    private bool decided;
    private WindowSubBuffer? subBuffer;
    // Where the back buffer last received the whole texture; it holds the kept frame only while that stands.
    private (int X, int Y, int WindowWidth, int WindowHeight, int Width, int Height)? copiedWhole;
    // What the next present shows of the back buffer (window pixels, y down): what changed, and a strip of the rest.
    private PixelRect show;
    private PixelRect strip;
    private int stripRow;
    // The window size of the last copy, and how many presents are still swapped after it changed.
    private (int Width, int Height) windowSize;
    private int swapsLeft;

    /// <summary>
    /// Presents swapped after the window's size changes. The software rasteriser sizes its back buffer anew only after
    /// a swap, so a sub-buffer copy at the new size would reach outside the old buffer (the X server refuses it). Two
    /// swaps: after the first the buffer takes the new size, the second shows a frame drawn into it whole.
    /// </summary>
    public const int SwapsAfterResize = 2;

    /// <summary>
    /// Frames over which a window shown by sub-buffer copies is shown whole again, a strip of rows a frame: pixels the
    /// desktop dropped (an uncovered window) come back within half a second, and no frame pays for a whole copy.
    /// </summary>
    public const int RefreshFrames = 30;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;
    public bool Loaded => target.Id != 0;

    /// <summary>The target for Raylib's texture mode.</summary>
    public RenderTexture2D Target => target;

    /// <summary>Makes the texture <paramref name="width"/> x <paramref name="height"/>; true when it was (re)made, its pixels unknown.</summary>
    public bool Ensure(int width, int height)
    {
        if (!decided)
        {
            decided = true;
            subBuffer = WindowSubBuffer.Open();
        }
        if (target.Id != 0 && Width == width && Height == height)
            return false;
        Unload();
        // The direct GL calls run only where the sub-buffer checks passed (Mesa's software GL under GLX); every other
        // GL takes Raylib's render texture and tested path.
        target = subBuffer != null ? LoadWindowLayout(width, height) : default;
        blits = target.Id != 0;
        if (target.Id == 0)
            target = Raylib.LoadRenderTexture(width, height);
        return true;
    }

    private static RenderTexture2D LoadWindowLayout(int width, int height)
    {
        uint texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture == 0)
            return default;
        // An unsized internal format lets the GL pick the storage matching the upload's order: blue first, as the
        // window's buffer, so the blit needs no swizzle.
        GlCalls.BindTexture(GlCalls.Texture2D, texture);
        GlCalls.TexImage2D(GlCalls.Texture2D, 0, GlCalls.Rgba, width, height, 0, GlCalls.Bgra, GlCalls.UnsignedByte, IntPtr.Zero);
        GlCalls.BindTexture(GlCalls.Texture2D, 0);
        uint framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            if (framebuffer != 0)
                Rlgl.UnloadFramebuffer(framebuffer);
            Rlgl.UnloadTexture(texture);
            return default;
        }
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>
    /// Copies the texture pixel for pixel into the window with its top-left corner at (<paramref name="x"/>,
    /// <paramref name="y"/>); the batch must be empty and no scissor set. Where the back buffer still holds the frame
    /// before, only the <paramref name="parts"/> that changed (texture pixels; <paramref name="changed"/> their bounds,
    /// empty for all of it) are copied, and a strip.
    /// </summary>
    public void CopyTo(int x, int y, int windowWidth, int windowHeight, PixelRect changed, ReadOnlySpan<PixelRect> parts, BatchCounter counter)
    {
        NoteWindow(windowWidth, windowHeight);
        var whole = new PixelRect(0, 0, windowWidth, windowHeight);
        show = whole;
        strip = default;
        if (subBuffer != null && swapsLeft > 0)
        {
            Blit(new PixelRect(0, 0, Width, Height), x, y, windowHeight);
            return;
        }
        if (subBuffer != null)
        {
            var place = (x, y, windowWidth, windowHeight, Width, Height);
            var view = new PixelRect(0, 0, Width, Height);
            if (copiedWhole == place && !changed.IsEmpty)
            {
                // Each part alone, as the pixels between them hold the frame before already; the window is shown
                // their bounds in one copy, since each copy to the display is a round trip.
                var area = changed.Intersect(view);
                foreach (var part in parts)
                    Blit(part.Intersect(view), x, y, windowHeight);
                show = new PixelRect(area.X0 + x, area.Y0 + y, area.X1 + x, area.Y1 + y);
                // The next strip of window rows, bars and all; its part of the view comes from the texture again.
                int rows = (windowHeight + RefreshFrames - 1) / RefreshFrames;
                if (stripRow >= windowHeight)
                    stripRow = 0;
                strip = new PixelRect(0, stripRow, windowWidth, Math.Min(windowHeight, stripRow + rows));
                stripRow += rows;
                Blit(new PixelRect(0, strip.Y0 - y, Width, strip.Y1 - y).Intersect(view), x, y, windowHeight);
                return;
            }
            Blit(view, x, y, windowHeight);
            copiedWhole = place;
            return;
        }
        Blit(new PixelRect(0, 0, Width, Height), x, y, windowHeight);
    }

    /// <summary>Blits <paramref name="area"/> of the texture (y down) to the same place of the view at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private void Blit(PixelRect area, int x, int y, int windowHeight)
    {
        if (area.IsEmpty)
            return;
        // Both were drawn top row first through the same projection, so the rows need no flip; GL counts y upwards.
        var (source, target) = BlitRects(area, x, y, windowHeight, Height);
        if (blits)
        {
            GlCalls.BindFramebuffer(GlCalls.ReadFramebuffer, this.target.Id);
            GlCalls.BindFramebuffer(GlCalls.DrawFramebuffer, 0);
            GlCalls.BlitFramebuffer(source.X0, source.Y0, source.X1, source.Y1, target.X0, target.Y0, target.X1, target.Y1, GlCalls.ColorBufferBit, GlCalls.Nearest);
            GlCalls.BindFramebuffer(GlCalls.ReadFramebuffer, 0);
            return;
        }
        // Raylib's own entry points, on whatever GL it loaded (hardware, zink, EGL): its blit takes the far corners.
        Rlgl.BindFramebuffer(GlCalls.ReadFramebuffer, this.target.Id);
        Rlgl.BindFramebuffer(GlCalls.DrawFramebuffer, 0);
        RlglBlit.Blit(source.X0, source.Y0, source.X1, source.Y1, target.X0, target.Y0, target.X1, target.Y1, GlCalls.ColorBufferBit);
        Rlgl.BindFramebuffer(GlCalls.ReadFramebuffer, 0);
    }

    /// <summary>
    /// The GL rectangles (rows counted from the bottom) of a blit of <paramref name="area"/> (view pixels, y down) from a
    /// texture <paramref name="height"/> rows high to a view at (<paramref name="x"/>, <paramref name="y"/>) of a window
    /// <paramref name="windowHeight"/> rows high. The texture keeps the view's top row at its top, as the window does.
    /// </summary>
    public static (PixelRect Source, PixelRect Target) BlitRects(PixelRect area, int x, int y, int windowHeight, int height)
    {
        int y0 = windowHeight - y - height;
        int s0 = height - area.Y1, s1 = height - area.Y0;
        return (new PixelRect(area.X0, s0, area.X1, s1), new PixelRect(x + area.X0, y0 + s0, x + area.X1, y0 + s1));
    }

    /// <summary>Window pixels the next <see cref="Present"/> shows (all of them when it swaps).</summary>
    public long ShownPixels(int windowWidth, int windowHeight) =>
        subBuffer == null ? (long)windowWidth * windowHeight : show.Area + strip.Area;

    /// <summary>
    /// Shows the frame in the window: under sub-buffer copies only what the last copy changed (all of it after a
    /// whole copy or <see cref="WindowOverdrawn"/>), else the buffers are swapped.
    /// </summary>
    public void Present(int windowHeight)
    {
        // An error from an earlier copy arrives late; whatever the X server refused, swaps show the frame whole.
        if (subBuffer != null && XErrorTrap.TakeNew() is { } error)
        {
            Log.Warning("Presenting by sub-buffer copies failed (" + error + "): frames are swapped from now on");
            subBuffer = null;
            copiedWhole = null;
        }
        if (subBuffer == null || swapsLeft > 0)
        {
            if (swapsLeft > 0)
                swapsLeft--;
            // A swap leaves the back buffer undefined: the next copy into it is whole.
            copiedWhole = null;
            Raylib.SwapScreenBuffer();
            return;
        }
        subBuffer.Copy(show, windowHeight);
        subBuffer.Copy(strip, windowHeight);
    }

    private void NoteWindow(int windowWidth, int windowHeight)
    {
        if (windowSize == (windowWidth, windowHeight))
            return;
        // The first frame sets the size the buffer was made at; no swap is needed for it.
        if (windowSize != default)
            swapsLeft = SwapsAfterResize;
        windowSize = (windowWidth, windowHeight);
    }

    /// <summary>The frame was drawn straight into the window, all of <paramref name="windowWidth"/> x <paramref name="windowHeight"/>: the back buffer no longer holds the kept frame.</summary>
    public void WindowOverdrawn(int windowWidth, int windowHeight)
    {
        NoteWindow(windowWidth, windowHeight);
        copiedWhole = null;
        show = new PixelRect(0, 0, windowWidth, windowHeight);
        strip = default;
    }

    private void Unload()
    {
        if (target.Id == 0)
            return;
        if (blits)
        {
            Rlgl.UnloadFramebuffer(target.Id);
            Rlgl.UnloadTexture(target.Texture.Id);
        }
        else
        {
            Raylib.UnloadRenderTexture(target);
        }
        target = default;
    }

    public void Dispose() => Unload();
}
