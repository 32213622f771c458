/*
 * Checks a camera component that fits its view to a 720 x 1280 design area and scrolls sideways
 * when the pointer is dragged. The constructor builds an engine with a main camera, a trigger
 * collider and the component, and the tests reach them through fields. Arithmetic is tested
 * directly on static methods. Dragging is tested by feeding pointer states, stepping the engine a
 * frame at a time and reading the camera's position.
 */
using System.Numerics;
using Hammerworks.Core.Effects;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.Effects;

public sealed class CameraResolution2DTests
{
    private const float Frame = 1f / 60f;

    private readonly GameEngine engine = new();
    private readonly Camera camera;
    private readonly CameraResolution2D fit;

    public CameraResolution2DTests()
    {
        // The screen matches the design size before the component is added, so the first fit gives
        // a half-height of 640.
        engine.Screen.SetSize(720, 1280);
        var node = new Node("Main Camera", engine) { Tag = Camera.MainCameraTag };
        node.Position = new Vector3(0f, 0f, -10f);
        camera = node.AddComponent<Camera>();
        node.AddComponent<BoxCollider2D>().IsTrigger = true;
        fit = node.AddComponent<CameraResolution2D>();
    }

    /// <summary>
    /// The size is half the visible height. For 1080 x 2400 the width sets the scale, 1080 / 720 =
    /// 1.5, and 2400 / 1.5 / 2 = 800; for 1536 x 2048 the height sets it, and 1280 / 2 = 640.
    /// </summary>
    [Theory]
    [InlineData(1080f, 2400f, 800f)]
    [InlineData(1536f, 2048f, 640f)]
    [InlineData(720f, 1280f, 640f)]
    [InlineData(1920f, 1080f, 640f)]
    [InlineData(360f, 1280f, 1280f)]
    public void The_fit_shows_the_whole_design_width_or_height(float width, float height, float expected)
    {
        Assert.Equal(expected, CameraResolution2D.FitOrthographicSize(width, height, 720f, 1280f), 3);
    }

    [Fact]
    public void A_resized_screen_is_fitted_again()
    {
        Assert.Equal(640f, camera.OrthographicSize, 3);
        Assert.Equal(new Vector2(720f, 1280f), fit.GetColliderSize());

        // No engine step follows: changing the screen size must refit camera and collider by
        // itself.
        engine.Screen.SetSize(1080, 2400);

        Assert.Equal(800f, camera.OrthographicSize, 3);
        Assert.Equal(720f, fit.GetColliderSize().X, 2);
        Assert.Equal(1600f, fit.GetColliderSize().Y, 2);
    }

    /// <summary>
    /// The result is a relative move, not a target. Dragging 10 left gives 7 x 10 = 70; in the last
    /// case 100 - 3500 is held at -330, so the move is -330 - 100 = -430.
    /// </summary>
    [Theory]
    [InlineData(7f, 0f, -10f, 0f, -330f, 2000f, 70f)]
    [InlineData(7f, 0f, 10f, 0f, -330f, 2000f, -70f)]
    [InlineData(7f, 0f, -500f, 0f, -330f, 2000f, 2000f)]
    [InlineData(7f, 0f, 500f, 100f, -330f, 2000f, -430f)]
    public void A_drag_move_is_scaled_and_kept_inside_the_limits(
        float speed, float dragX, float pointerX, float cameraX, float minX, float maxX, float expected)
    {
        Assert.Equal(expected, CameraResolution2D.DragMove(speed, dragX, pointerX, cameraX, minX, maxX), 3);
    }

    private void Drag(float fromScreenX, float toScreenX)
    {
        // Press, move and release each get a frame of their own, so that none is overwritten
        // before the engine has stepped.
        engine.Input.Feed(true, new Vector2(fromScreenX, 640f), false);
        engine.Step(Frame);
        engine.Input.Feed(true, new Vector2(toScreenX, 640f), false);
        engine.Step(Frame);
        engine.Input.Feed(false, new Vector2(toScreenX, 640f), false);
        engine.Step(Frame);
    }

    private void Settle()
    {
        // Sixty frames make one second, enough for the tween started by a drag to finish.
        for (int i = 0; i < 60; i++)
        {
            engine.Step(Frame);
        }
    }

    [Fact]
    public void A_drag_tweens_the_camera_by_the_scaled_distance()
    {
        Drag(400f, 390f);
        Settle();

        Assert.Equal(70f, camera.Node.Position.X, 2);
        Assert.False(fit.Scrolling);
    }

    [Fact]
    public void A_small_drag_moves_nothing_and_a_long_one_stops_exactly_at_the_limit()
    {
        // One pixel is too little to start a move, so the position must be exactly 0.
        Drag(400f, 399f);
        Settle();
        Assert.Equal(0f, camera.Node.Position.X);

        fit.SetLimitMove(-330f, 50f);
        // 100 pixels would ask for 700 units; the limit cuts this to 50.
        Drag(400f, 300f);
        Settle();
        Assert.Equal(50f, camera.Node.Position.X, 3);
    }

    [Fact]
    public void A_stopped_camera_or_a_press_over_the_interface_ignores_drags()
    {
        fit.IsStop = true;
        Drag(400f, 300f);
        Settle();
        Assert.Equal(0f, camera.Node.Position.X);

        fit.IsStop = false;
        engine.Input.UiSource = new EverywhereUi();
        Drag(400f, 300f);
        Settle();
        Assert.Equal(0f, camera.Node.Position.X);
    }

    [Fact]
    public void Releasing_ends_the_drag()
    {
        engine.Input.Feed(true, new Vector2(400f, 640f), false);
        engine.Step(Frame);
        Assert.True(fit.Scrolling);

        engine.Input.Feed(false, new Vector2(400f, 640f), false);
        engine.Step(Frame);
        Assert.False(fit.Scrolling);
    }

    [Fact]
    public void Without_a_collider_the_camera_is_still_fitted_and_the_area_reads_zero()
    {
        engine.Screen.SetSize(1536, 2048);
        var node = new Node("Bare Camera", engine);
        var bare = node.AddComponent<Camera>();
        var bareFit = node.AddComponent<CameraResolution2D>();

        Assert.Equal(640f, bare.OrthographicSize, 3);
        Assert.Equal(Vector2.Zero, bareFit.GetColliderSize());
    }

    [Fact]
    public void Moving_to_the_minimum_resets_y_and_z()
    {
        camera.Node.Position = new Vector3(300f, 44f, 3f);
        fit.SetLimitMove(-120f, 900f);

        // Only X comes from the limits; Y goes to 0 and Z to -10, the depth the camera node was
        // created with.
        fit.SetMovetoMin();

        Assert.Equal(new Vector3(-120f, 0f, -10f), camera.Node.Position);
    }

    [Fact]
    public void A_limit_holder_keeps_the_view_inside_its_ends()
    {
        var holder = new Node("Limits", engine).AddComponent<CameraMoveLimitHolder>();
        Assert.False(holder.IsValid());

        holder.Min = new Node("Min", engine) { Position = new Vector3(-500f, 0f, 0f) };
        holder.Max = new Node("Max", engine) { Position = new Vector3(1500f, 0f, 0f) };
        holder.MinCollider = new Node("MinWall", engine).AddComponent<BoxCollider2D>();
        holder.MaxCollider = new Node("MaxWall", engine).AddComponent<BoxCollider2D>();
        holder.Offset = new Vector3(20f, 99f, 0f);

        Assert.True(holder.IsValid());
        // Minimum is -500 + 360 + 20 = -120 and maximum is 1500 - 360 - 20 = 1120. The offset
        // moves both ends inward, and its Y of 99 has no effect.
        Assert.Equal((-120f, 1120f), holder.GetLimits(360f));
    }

    private sealed class EverywhereUi : Hammerworks.Engine.Input.IPointerOverUiSource
    {
        public bool IsOverUi(Vector2 screenPosition) => true;
    }
}
