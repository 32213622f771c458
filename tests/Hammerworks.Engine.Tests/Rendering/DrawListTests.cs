/*
 * Checks what ends up in the recorded draw commands: how transforms change primitives, in which
 * order world drawables are recorded and which are left out. A last test covers the screen's
 * resize event. Results are read from the command list, so nothing has to be put on a real
 * display.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Rendering;

public class DrawListTests
{
    [Fact]
    public void Transforms_scale_primitives_and_rotation_turns_rects_into_polygons()
    {
        var list = new DrawList();
        list.SetTransform(Matrix3x2.CreateScale(2f));
        list.FillRoundedRect(new RectF(10, 10, 20, 10), 4, Color.White);
        list.Text("hi", new Vector2(5, 5), 12, Color.White);
        list.PushTransform(Matrix3x2.CreateRotation(MathF.PI / 4));
        list.FillRect(new RectF(0, 0, 10, 10), Color.White);
        list.PopTransform();
        list.FillRect(new RectF(0, 0, 1, 1), Color.Clear); // invisible: not recorded

        Assert.Equal(3, list.Count);
        Assert.Equal(new RectF(20, 20, 40, 20), list[0].Rect);
        // Radii and text sizes scale along with positions: 4 becomes 8, and 12 becomes 24.
        Assert.Equal(8f, list[0].Radius);
        Assert.Equal(24f, list[1].Size);
        Assert.Equal(new Vector2(10, 10), list[1].A);
        // A plain rectangle cannot hold a turned box, so its four corners are recorded.
        Assert.Equal(DrawKind.Polygon, list[2].Kind);
        Assert.Equal(4, list[2].PointCount);
    }

    [Fact]
    public void World_drawables_follow_layer_then_order_and_respect_the_culling_mask()
    {
        var engine = TestEngine.Create();
        engine.Screen.SetSize(720, 1280);
        var cam = new Node("cam").AddComponent<Camera>();
        // Every bit but 5 is set, which hides just the nodes on layer 5.
        cam.CullingMask = ~(1 << 5);
        Square Make(string name, int layer, int order, int nodeLayer = 0)
        {
            var s = new Node(name) { Layer = nodeLayer }.AddComponent<Square>();
            s.SortingLayer = layer;
            s.SortingOrder = order;
            // The name's length goes into the red channel, so a command can be traced back to its
            // square: 1 for "a", 3 for "ccc".
            s.Shade = name.Length;
            return s;
        }
        Make("a", 1, 0);
        Make("bb", 0, 5);
        Make("ccc", 0, 1);
        Make("hidden", 0, 0, nodeLayer: 5);
        engine.Rendering.BuildFrame();

        var shades = new List<float>();
        foreach (var c in engine.Rendering.List.Commands)
            shades.Add(c.Color.R);
        // Layer 0 comes before layer 1, and within it order 1 before order 5, giving ccc, bb, a.
        // The hidden square would have shown up as 6.
        Assert.Equal([3f, 2f, 1f], shades);
    }

    private sealed class Square : Drawable
    {
        public float Shade;
        public override void Draw(DrawList list) => list.FillRect(new RectF(0, 0, 1, 1), new Color(Shade, 0, 0));
    }

    [Fact]
    public void A_resize_notifies_only_on_a_real_change()
    {
        var engine = TestEngine.Create();
        int calls = 0;
        engine.Screen.Resized += _ => calls++;
        // Counts as the one change only because the engine starts with some other size; the
        // repeated call must stay silent.
        engine.Screen.SetSize(540, 960);
        engine.Screen.SetSize(540, 960);
        Assert.Equal(1, calls);
        Assert.Equal(0.75f, engine.Screen.DesignScale);
    }
}
