using Hammerworks.Engine.Core;
using Raylib_cs;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// The kept frame: a texture of the view's size that frames are drawn into and that is copied into the window
/// each frame by a framebuffer blit. Where frames are shown by sub-buffer copies (Mesa's software GL under GLX) the
/// texture holds the window's own pixel layout (blue first) and the blit goes to the system GL library directly;
/// elsewhere it is Raylib's render texture and Raylib's blit. What is copied and shown when is the
/// <see cref="FramePlanner"/>'s to say; this carries it out.
/// </summary>
public sealed unsafe class FrameTexture : IDisposable
{
    private RenderTexture2D target;
    private bool blits;
    private bool decided;
    private WindowSubBuffer? subBuffer;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;
    public bool Loaded => target.Id != 0;

    /// <summary>The target for Raylib's texture mode.</summary>
    public RenderTexture2D Target => target;

    /// <summary>Whether frames are shown by sub-buffer copies (known once the first texture is made).</summary>
    public bool SubBuffer => subBuffer != null;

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
    /// Copies the whole texture into the window with its top-left corner at (<paramref name="x"/>, <paramref name="y"/>),
    /// pixel for pixel; the batch must be empty and no scissor set. Returns what a sub-buffer show then shows: the whole window.
    /// </summary>
    public PixelRect CopyWhole(int x, int y, int windowWidth, int windowHeight)
    {
        Blit(new PixelRect(0, 0, Width, Height), x, y, windowHeight);
        return new PixelRect(0, 0, windowWidth, windowHeight);
    }

    /// <summary>
    /// Copies only <paramref name="parts"/> (texture pixels) into the window, whose back buffer holds the frame before
    /// elsewhere; each part alone, as the pixels between them hold the frame already. Returns their bounds in the window,
    /// shown in one copy since each copy to the display is a round trip.
    /// </summary>
    public PixelRect CopyParts(ReadOnlySpan<PixelRect> parts, int x, int y, int windowHeight)
    {
        var view = new PixelRect(0, 0, Width, Height);
        var bounds = default(PixelRect);
        foreach (var part in parts)
        {
            var p = part.Intersect(view);
            Blit(p, x, y, windowHeight);
            bounds = bounds.Union(p);
        }
        return bounds.IsEmpty ? bounds : new PixelRect(bounds.X0 + x, bounds.Y0 + y, bounds.X1 + x, bounds.Y1 + y);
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

    /// <summary>
    /// Shows the back buffer as <paramref name="show"/> says: a swap, or a sub-buffer copy of <paramref name="area"/>
    /// (window pixels, y down). A sub-buffer copy the X server refused is found here, a frame late: from then on
    /// every frame is swapped, as on any other GL.
    /// </summary>
    public void Present(FrameShow show, PixelRect area, int windowHeight)
    {
        if (subBuffer != null && XErrorTrap.TakeNew() is { } error)
        {
            Log.Warning("Presenting by sub-buffer copies failed (" + error + "): frames are swapped from now on");
            subBuffer = null;
        }
        if (show == FrameShow.None)
            return;
        if (show == FrameShow.Swap || subBuffer == null)
        {
            Raylib.SwapScreenBuffer();
            return;
        }
        subBuffer.Copy(area, windowHeight);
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
