using Raylib_cs;

namespace Hammerworks.Desktop;

/// <summary>
/// The kept frame: a texture of the view's size that frames are drawn into and that is copied into the window
/// each frame. Where the system GL library is at hand the texture holds the window's own pixel layout (blue first)
/// and the copy is a framebuffer blit, which software GL does as a plain memory copy; elsewhere it is Raylib's
/// render texture, copied as an unblended textured quad.
/// </summary>
public sealed unsafe class FrameTexture : IDisposable
{
    private RenderTexture2D target;
    private bool blits;

    public int Width => target.Texture.Width;
    public int Height => target.Texture.Height;
    public bool Loaded => target.Id != 0;

    /// <summary>The target for Raylib's texture mode.</summary>
    public RenderTexture2D Target => target;

    /// <summary>Makes the texture <paramref name="width"/> x <paramref name="height"/>; true when it was (re)made, its pixels unknown.</summary>
    public bool Ensure(int width, int height)
    {
        if (target.Id != 0 && Width == width && Height == height)
            return false;
        Unload();
        target = GlCalls.Available ? LoadWindowLayout(width, height) : default;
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
    /// <paramref name="y"/>); the batch must be empty and no scissor set.
    /// </summary>
    public void CopyTo(int x, int y, int windowHeight, BatchCounter counter)
    {
        if (blits)
        {
            // Both were drawn top row first through the same projection, so the rows need no flip; GL counts y upwards.
            int y0 = windowHeight - y - Height;
            GlCalls.BindFramebuffer(GlCalls.ReadFramebuffer, target.Id);
            GlCalls.BindFramebuffer(GlCalls.DrawFramebuffer, 0);
            GlCalls.BlitFramebuffer(0, 0, Width, Height, x, y0, x + Width, y0 + Height, GlCalls.ColorBufferBit, GlCalls.Nearest);
            GlCalls.BindFramebuffer(GlCalls.ReadFramebuffer, 0);
            return;
        }
        // A texture's rows run bottom-up: the source is read flipped. Unblended, so the kept alpha cannot tint it.
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, Width, -Height), new System.Numerics.Vector2(x, y), Color.White);
        counter.Flush();
        Rlgl.EnableColorBlend();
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
