/*
 * Checks how an orthographic camera maps the y-up world to y-down screen pixels, first by
 * converting points and then by reading the draw commands of a built frame. Every test uses a 720
 * by 1280 screen and an orthographic size of 640, half the screen height, so one world unit is one
 * pixel and the expected numbers can be worked out by hand.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void Screen_and_world_conversion_are_inverse_and_y_is_flipped()
    {
        var engine = TestEngine.Create();
        engine.Screen.SetSize(720, 1280);
        var node = new Node("cam") { Position = new Vector3(100, 50, -10) };
        var cam = node.AddComponent<Camera>();
        cam.OrthographicSize = 640;

        Assert.Equal(new Vector2(360, 640), cam.WorldToScreenPoint(new Vector3(100, 50, 0)));
        // 690 is the camera's y of 50 plus 640, the top edge of the view, hence pixel row 0.
        Assert.Equal(new Vector2(360, 0), cam.WorldToScreenPoint(new Vector3(100, 690, 0)));
        var w = cam.ScreenToWorldPoint(new Vector2(0, 1280));
        // The bottom-left pixel lies 360 left of and 640 below the camera: 100 - 360 = -260 and 50
        // - 640 = -590.
        Assert.Equal(-260f, w.X, 3);
        Assert.Equal(-590f, w.Y, 3);
    }

    [Fact]
    public void Sprites_draw_in_a_y_down_box_even_in_world_space()
    {
        var engine = TestEngine.Create();
        engine.Screen.SetSize(720, 1280);
        // Sprites are drawn in a unit box with y running down, so this rectangle is the top
        // quarter.
        engine.Sprites.Register("bar", (list, tint) => list.FillRect(new RectF(0, 0, 1, 0.25f), tint));
        var cam = new Node("cam").AddComponent<Camera>();
        cam.OrthographicSize = 640;
        var s = new Node("s").AddComponent<SpriteRenderer>();
        s.SpriteName = "bar";
        s.Size = new Vector2(100, 100);
        engine.Rendering.BuildFrame();

        var cmd = engine.Rendering.List[0];
        Assert.Equal(DrawKind.Rect, cmd.Kind);
        // The bar is the top quarter of a 100-unit box centred on the screen.
        Assert.Equal(new RectF(310, 590, 100, 25), cmd.Rect);
    }

    [Fact]
    public void A_camera_with_a_partial_viewport_centres_and_clips_its_world_there()
    {
        var engine = TestEngine.Create();
        engine.Screen.SetSize(720, 1280);
        var cam = new Node("cam").AddComponent<Camera>();
        cam.OrthographicSize = 640;
        cam.Viewport = new RectF(0.25f, 0f, 0.5f, 1f); // bars at the sides
        // The viewport is half of 720 wide and the full 1280 high: 360 / 1280 = 0.28125.
        Assert.Equal(0.28125f, cam.Aspect, 5);
        Assert.Equal(new Vector2(360, 640), cam.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal(new Vector2(180, 640), cam.WorldToScreenPoint(new Vector3(-180, 0, 0)));

        var s = new Node("s").AddComponent<SpriteRenderer>();
        engine.Sprites.Register("dot", (list, tint) => list.FillCircle(new Vector2(0.5f, 0.5f), 0.5f, tint));
        s.SpriteName = "dot";
        s.Size = new Vector2(10, 10);
        engine.Rendering.BuildFrame();
        var kinds = new List<DrawKind>();
        foreach (var c in engine.Rendering.List.Commands)
            kinds.Add(c.Kind);
        // The clip must be closed after the world is drawn, or it would cut whatever is recorded
        // next.
        Assert.Equal([DrawKind.PushClip, DrawKind.Circle, DrawKind.PopClip], kinds);
        Assert.Equal(new RectF(180, 0, 360, 1280), engine.Rendering.List[0].Rect);
    }
}
