/*
 * Checks UI placed in the game world, reached through the main camera, and how it ranks against
 * the screen canvas; one more test covers the glide of a released scroll view. The world tests
 * give the camera an orthographic size of 640, half the height of the 1280-high view, so one world
 * unit is one pixel. World y runs up while canvas and screen y run down, which is why the expected
 * points flip sign.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Xunit;

namespace Hammerworks.Engine.Tests.UI;

public class UiWorldCanvasTests
{
    [Fact]
    public void A_button_on_a_world_canvas_is_reached_through_the_camera()
    {
        var ui = new UiFixture();
        // The node carries the main camera tag, and the test hands this camera to nothing else:
        // the event system has to find it by itself.
        var camNode = new Node("Main Camera", ui.Engine) { Tag = Camera.MainCameraTag };
        var cam = camNode.AddComponent<Camera>();
        cam.OrthographicSize = 640f;
        camNode.Position = new Vector3(2250f, 0f, 0f);

        // A panel 400 x 200 centred on world (2250, 300): canvas y runs down from its top edge at world y 400.
        var panelNode = new Node("Panel", ui.Engine);
        panelNode.Position = new Vector3(2250f, 300f, 0f);
        var canvas = panelNode.AddComponent<UiWorldCanvas>();
        canvas.Size = new Vector2(400f, 200f);
        // The panel is passed as the parent, since the fixture would otherwise put the button on
        // its screen canvas.
        var rt = ui.Add(panelNode, "Button", new Vector2(0f, 0f), new Vector2(100f, 50f));
        rt.Node.AddComponent<UiImage>();
        var button = rt.Node.AddComponent<UiButton>();
        int clicks = 0;
        button.Clicked += () => clicks++;

        // The button's centre is canvas (50, 25): world (2100, 375), on screen (210, 265).
        var screen = cam.WorldToScreenPoint(new Vector3(2100f, 375f, 0f));
        // The camera's position (2250, 0) maps to the screen centre (360, 640): x = 360 - 150 and
        // y = 640 - 375.
        Assert.Equal(new Vector2(210f, 265f), screen);
        ui.Tap(screen);
        Assert.Equal(1, clicks);
        // World (2300, 375) is canvas (250, 25): on the panel but beside the button. Empty panel
        // area does not count as UI.
        Assert.False(ui.Events.IsOverUi(cam.WorldToScreenPoint(new Vector3(2300f, 375f, 0f))));

        // Moving the camera away moves the panel off the pointer.
        camNode.Position = new Vector3(0f, 0f, 0f);
        ui.Tap(screen);
        // The same screen point now looks at world (-150, 375), far from the panel, so the count
        // stays at 1.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_screen_canvas_covers_a_world_canvas_under_it()
    {
        var ui = new UiFixture();
        var camNode = new Node("Main Camera", ui.Engine) { Tag = Camera.MainCameraTag };
        camNode.AddComponent<Camera>().OrthographicSize = 640f;
        var panel = new Node("Panel", ui.Engine).AddComponent<UiWorldCanvas>();
        // Centred on the origin, as the camera is, the panel fills the whole view; both images
        // therefore lie under the tested point.
        panel.Size = new Vector2(720f, 1280f);
        ui.Add(panel.Node, "Back", Vector2.Zero, new Vector2(720f, 1280f)).Node.AddComponent<UiImage>();
        var front = ui.Add(null, "Front", Vector2.Zero, new Vector2(720f, 1280f));
        front.Node.AddComponent<UiImage>();
        ui.Frame();
        Assert.Same(front.Node, ui.Events.Raycast(new Vector2(300f, 300f)).Node);
    }

    [Fact]
    public void A_released_scroll_glides_on_slows_down_and_stops_at_the_end()
    {
        var ui = new UiFixture();
        var view = ui.Add(null, "View", Vector2.Zero, new Vector2(720f, 400f));
        view.Node.AddComponent<UiImage>();
        var scroll = view.Node.AddComponent<UiScrollRect>();
        scroll.Content = ui.Add(view.Node, "Content", Vector2.Zero, new Vector2(720f, 3000f));
        ui.Down(new Vector2(360f, 350f));
        // Six frames of 30 units each give the scroll view a steady speed to carry on with after
        // release.
        for (int i = 1; i <= 6; i++)
            ui.Hold(new Vector2(360f, 350f - i * 30f));
        ui.Up(new Vector2(360f, 170f));
        float released = scroll.ContentOffset.Y;
        for (int i = 0; i < 10; i++)
        {
            // The pointer is fed as up, so the movement that follows is the glide and not a drag.
            ui.Engine.Input.Feed(false, Vector2.Zero, false);
            ui.Frame();
        }
        Assert.True(scroll.ContentOffset.Y > released);
        for (int i = 0; i < 600; i++)
            ui.Frame();
        // The speed must reach exactly zero within 600 frames, not just become small.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The upper limit is the end of the content: 3000 - 400 = 2600.
        Assert.InRange(scroll.ContentOffset.Y, released, 2600f);
    }
}
