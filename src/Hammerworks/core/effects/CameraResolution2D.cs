using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Core.Effects;

/// <summary>
/// Fits an orthographic camera to the 720 x 1280 design on any screen, keeps the visible area's
/// size for the window manager, and lets one finger drag the view sideways between limits.
/// The fit follows the screen when the window is resized.
/// </summary>
public sealed class CameraResolution2D : Behaviour
{
    public const float MoveTime = 0.7f;

    /// <summary>A drag whose scaled move is below this many world units moves nothing.</summary>
    public const float MinMove = 10f;

    private Vector3 drag;
    private Vector3 diff;
    private bool stop;
    private bool scroll;
    private Camera? fittedCamera;
    private BoxCollider2D? cameraCollider;

    public float Width { get; set; } = 720f;

    public float Height { get; set; } = 1280f;

    public float minX { get; private set; } = -330f;

    public float maxX { get; private set; } = 2000f;

    public float cameraSpeed { get; set; } = 7f;

    public float scale { get; set; } = 1f;

    /// <summary>The camera dragged; the camera on this node when not set.</summary>
    public Camera? MainCamera { get; set; }

    public bool IsStop
    {
        get => stop;
        set => stop = value;
    }

    public bool Scrolling
    {
        get => scroll;
        set => scroll = value;
    }

    public Vector3 LastMove => diff;

    /// <summary>
    /// The orthographic size that shows the whole design height on a screen at least as wide as
    /// the design, and the whole design width on a narrower one.
    /// </summary>
    public static float FitOrthographicSize(float screenWidth, float screenHeight, float width, float height)
    {
        float s = screenWidth / screenHeight;
        float d = width / height;
        return s >= d ? height / 2f : width / (2f * s);
    }

    /// <summary>
    /// The horizontal move of a drag: the finger's distance from where the drag began, scaled,
    /// and clamped so the camera stays within [minX, maxX].
    /// </summary>
    public static float DragMove(float speed, float dragX, float pointerX, float cameraX, float minX, float maxX)
    {
        float move = speed * (dragX - pointerX);
        return Math.Clamp(move, minX - cameraX, MathF.Max(minX - cameraX, maxX - cameraX));
    }

    protected override void Awake()
    {
        fittedCamera = GetComponent<Camera>();
        cameraCollider = GetComponent<BoxCollider2D>();
        MainCamera ??= fittedCamera;
        if (fittedCamera == null)
        {
            return;
        }

        Fit();
        Engine.Screen.Resized += OnResized;
    }

    protected override void OnDestroy() => Engine.Screen.Resized -= OnResized;

    private void OnResized(ScreenInfo screen) => Fit();

    /// <summary>Sizes the camera, and the collider that stands for the visible area, to the current screen.</summary>
    public void Fit()
    {
        if (fittedCamera == null || fittedCamera.IsDestroyed)
        {
            return;
        }

        var screen = Engine.Screen;
        fittedCamera.OrthographicSize = FitOrthographicSize(screen.Width, screen.Height, Width, Height);
        var a = fittedCamera.ScreenToWorldPoint(Vector2.Zero);
        var b = fittedCamera.ScreenToWorldPoint(new Vector2(screen.Width, screen.Height));
        if (cameraCollider != null && !cameraCollider.IsDestroyed)
        {
            cameraCollider.Size = new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
        }
    }

    public void SetLimitMove(float minX, float maxX)
    {
        this.minX = minX;
        this.maxX = maxX;
    }

    public void SetMovetoMin()
    {
        var camera = MainCamera;
        if (camera == null || camera.IsDestroyed)
        {
            return;
        }

        camera.Node.KillTweens();
        camera.Node.Position = new Vector3(minX, 0f, -10f);
    }

    /// <summary>The visible area in world units (the collider's size); (0, 0) without a collider.</summary>
    public Vector2 GetColliderSize() =>
        cameraCollider != null && !cameraCollider.IsDestroyed ? cameraCollider.Size : Vector2.Zero;

    public static RectF OrthographicBound(Camera camera)
    {
        var screen = camera.Engine.Screen;
        float h = 2f * camera.OrthographicSize;
        float w = h * screen.Width / screen.Height;
        var p = camera.Node.Position;
        return new RectF(p.X - w / 2f, p.Y - h / 2f, w, h);
    }

    protected override void LateUpdate()
    {
        var camera = MainCamera;
        var input = Engine.Input;
        if (stop || input.IsPointerOverUi || camera == null || camera.IsDestroyed)
        {
            return;
        }

        if (input.TouchCount != 1)
        {
            scroll = false;
            return;
        }

        if (input.PointerUp)
        {
            scroll = false;
        }

        var cameraNode = camera.Node;
        if (input.PointerDown)
        {
            scroll = true;
            cameraNode.KillTweens();
            drag = camera.ScreenToWorldPoint(input.PointerPosition);
        }

        if (!scroll || !input.PointerHeld)
        {
            return;
        }

        float cameraX = cameraNode.Position.X;
        float pointerX = camera.ScreenToWorldPoint(input.PointerPosition).X;
        diff = new Vector3(DragMove(cameraSpeed, drag.X, pointerX, cameraX, minX, maxX), 0f, 0f);
        if (MathF.Abs(diff.X) < MinMove)
        {
            return;
        }

        cameraNode.KillTweens();
        cameraNode.TweenMoveX(cameraX + diff.X, MoveTime).SetEase(Ease.OutCubic);
    }
}
