using System.Numerics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Rendering;

/// <summary>
/// An orthographic camera on its node: it shows 2 × <see cref="OrthographicSize"/> world units of
/// height centred on the node's position (x, y; world y up) over the whole game view.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    public float OrthographicSize { get; set; } = 640f;

    /// <summary>Cameras draw in ascending depth; the main camera's background clears the frame.</summary>
    public int Depth { get; set; }

    /// <summary>Bit n set: nodes on layer n are drawn by this camera.</summary>
    public int CullingMask { get; set; } = -1;

    public Color BackgroundColor { get; set; } = new(0.12f, 0.13f, 0.16f);

    /// <summary>
    /// The part of the game view this camera draws into, in fractions of the view (origin top-left):
    /// (0, 0, 1, 1) is the whole view. What it draws is clipped to it.
    /// </summary>
    public RectF Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>The viewport in screen pixels.</summary>
    public RectF PixelRect
    {
        get
        {
            var s = Engine.Screen;
            var v = Viewport;
            return new RectF(v.X * s.Width, v.Y * s.Height, v.Width * s.Width, v.Height * s.Height);
        }
    }

    public bool IsFullView => Viewport == new RectF(0f, 0f, 1f, 1f);

    /// <summary>Width over height of what the camera shows (its viewport's pixels).</summary>
    public float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height <= 0f ? 1f : r.Width / r.Height;
        }
    }

    private float PixelsPerUnit => PixelRect.Height / (2f * OrthographicSize);

    /// <summary>World (y up) to screen pixels (origin top-left, y down).</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var p = Node.Position;
            float ppu = PixelsPerUnit;
            var c = PixelRect.Center;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y)
                * Matrix3x2.CreateScale(ppu, -ppu)
                * Matrix3x2.CreateTranslation(c.X, c.Y);
        }
    }

    public Vector2 WorldToScreenPoint(Vector3 world) => Vector2.Transform(new Vector2(world.X, world.Y), WorldToScreenMatrix);

    /// <summary>The world point under a screen pixel, at z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        Matrix3x2.Invert(WorldToScreenMatrix, out var inv);
        var w = Vector2.Transform(screen, inv);
        return new Vector3(w, 0f);
    }

    /// <summary>The visible world rectangle.</summary>
    public RectF ViewRect
    {
        get
        {
            var p = Node.Position;
            float h = 2f * OrthographicSize, w = h * Aspect;
            return new RectF(p.X - w / 2f, p.Y - h / 2f, w, h);
        }
    }

    protected override void OnEnable() => Engine.Rendering.AddCamera(this);
    protected override void OnDisable() => Engine.Rendering.RemoveCamera(this);
}
