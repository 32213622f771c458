using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Effects;

/// <summary>
/// Keeps a camera at its own aspect on any screen by narrowing its viewport: bars above and below
/// on a screen narrower than the camera, at the sides on a wider one.
/// </summary>
public sealed class CameraResolution2DEx : Behaviour
{
    /// <summary>Width over height the camera is made for.</summary>
    public float TargetAspect { get; set; } = 720f / 1280f;

    /// <summary>
    /// The viewport (fractions of the view, origin top-left) that shows <paramref name="targetAspect"/>
    /// undistorted and centred on a screen of <paramref name="screenAspect"/>.
    /// </summary>
    public static RectF FitViewport(float screenAspect, float targetAspect)
    {
        float r = screenAspect / targetAspect;
        if (r < 1f)
        {
            return new RectF(0f, (1f - r) / 2f, 1f, r);
        }

        float w = 1f / r;
        return new RectF((1f - w) / 2f, 0f, w, 1f);
    }

    protected override void Awake()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            return;
        }

        var screen = Engine.Screen;
        camera.Viewport = FitViewport((float)screen.Width / screen.Height, TargetAspect);
    }
}
