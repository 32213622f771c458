/*
 * Checks a camera that follows a horizontal drag and glides on after release. Each test feeds
 * pointer states into the engine, steps it one frame at a time and reads the camera's X. The
 * camera moves against the finger: dragging left raises X.
 */
using System.Numerics;
using Hammerworks.Core.Effects;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Input;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.Effects;

public sealed class ScrollCameraTests
{
    private const float Frame = 1f / 60f;

    private readonly GameEngine engine = new();
    private readonly Camera camera;
    private readonly ScrollCamera scroll;

    public ScrollCameraTests()
    {
        var node = new Node("Main Camera", engine) { Tag = Camera.MainCameraTag };
        camera = node.AddComponent<Camera>();
        scroll = node.AddComponent<ScrollCamera>();
        // One idle frame, so that a test's press comes after a frame without one.
        engine.Step(Frame);
    }

    private void Feed(bool held, float x) => engine.Input.Feed(held, new Vector2(x, 600f), false);

    private void Press(float x)
    {
        Feed(true, x);
        engine.Step(Frame);
    }

    [Fact]
    public void The_camera_follows_the_finger_and_springs_on_after_release()
    {
        Press(400f);
        Feed(true, 380f);
        engine.Step(Frame);
        Assert.Equal(20f, camera.Node.Position.X, 3);
        Assert.Equal(20f, scroll.Distance, 3);

        Feed(false, 380f);
        engine.Step(Frame);
        engine.Step(Frame);
        // Of the two steps after release only one moves the camera: it adds the full 20, and
        // Distance drops to 20 x 0.9 = 18.
        Assert.Equal(40f, camera.Node.Position.X, 3);
        Assert.Equal(18f, scroll.Distance, 3);

        for (int i = 0; i < 200; i++)
        {
            engine.Step(Frame);
        }

        // The drag's 20 plus the spring's 20 x 0.9^k for every step still above 3 units.
        Assert.False(scroll.IsScrolling());
        // Nineteen steps count, because 20 x 0.9^18 is still 3.002. They add 172.98 to the drag's
        // 20.
        Assert.Equal(192.98f, camera.Node.Position.X, 1);
    }

    [Fact]
    public void A_small_move_does_not_scroll_and_the_limits_hold()
    {
        Press(400f);
        Feed(true, 397f);
        engine.Step(Frame);
        Assert.Equal(0f, camera.Node.Position.X);
        Assert.False(scroll.Scrolling);

        scroll.minLeft = -10f;
        // Moving right by about 100 would take the camera to around -100, but minLeft stops it at
        // -10.
        Feed(true, 500f);
        engine.Step(Frame);
        Assert.Equal(-10f, camera.Node.Position.X);
    }

    [Fact]
    public void A_press_that_began_over_the_interface_does_not_scroll()
    {
        var ui = new ToggleUi { Over = true };
        engine.Input.UiSource = ui;
        Press(400f);
        // Only the state at the press matters: the interface is gone before the drag of 100, and
        // still nothing moves.
        ui.Over = false;
        Feed(true, 300f);
        engine.Step(Frame);

        Assert.Equal(0f, camera.Node.Position.X);
    }

    private sealed class ToggleUi : IPointerOverUiSource
    {
        public bool Over { get; set; }

        public bool IsOverUi(Vector2 screenPosition) => Over;
    }
}
