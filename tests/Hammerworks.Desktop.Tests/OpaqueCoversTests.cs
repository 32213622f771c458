/*
 * Checks which shapes of a draw list can be left out because a later opaque shape paints over
 * them. Build prepares each case in a fixed order: the damage tracker works out the bounds of the
 * shapes, the covers are collected from the list and those bounds, and an area is opened for
 * queries. Tests then ask Hides with a shape's position in the list and its bounds, where -1
 * stands for the clear that comes before the first shape.
 */
using System.Numerics;
using Hammerworks.Desktop;
using Hammerworks.Desktop.Rendering;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Desktop.Tests;

public class OpaqueCoversTests
{
    private const int W = 320;
    private const int H = 480;

    private static (OpaqueCovers Covers, DamageTracker Damage) Build(DrawList list)
    {
        var damage = new DamageTracker((text, size) => text.Length * 10f);
        damage.Update(list, Vector2.Zero, W, H);
        var covers = new OpaqueCovers();
        covers.Build(list, damage, smoothShapes: true);
        // The area is the whole canvas, so the answers depend on the covers and not on where the
        // area ends.
        covers.BeginArea(new PixelRect(0, 0, W, H));
        return (covers, damage);
    }

    [Fact]
    public void Only_an_opaque_shape_drawn_later_hides_what_lies_wholly_inside_it()
    {
        var list = new DrawList();
        list.FillCircle(new Vector2(100, 100), 10, Color.Red);           // 0: under the panel
        list.FillCircle(new Vector2(100, 100), 10, Color.Red);           // 1: under the translucent panel only
        list.FillCircle(new Vector2(55, 100), 10, Color.Red);            // 2: half outside the panel
        list.FillRect(new RectF(60, 60, 120, 120), Color.Blue);          // 3: the panel
        // This covers every shape before it but is half transparent. Shapes 2 and 3 must still
        // count as visible, which shows that it is no cover.
        list.FillRect(new RectF(0, 0, 300, 300), Color.Blue.WithAlpha(0.5f));
        list.FillCircle(new Vector2(100, 100), 10, Color.Red);           // 5: on top
        var (covers, damage) = Build(list);

        // Circles 0 and 1 both span 90 to 110, inside the opaque panel's 60 to 180. Circle 2
        // starts at 45 and sticks out on the left.
        Assert.True(covers.Hides(0, damage.Bounds(0)));
        Assert.True(covers.Hides(1, damage.Bounds(1)));
        Assert.False(covers.Hides(2, damage.Bounds(2)));
        Assert.False(covers.Hides(3, damage.Bounds(3)), "a cover never hides itself");
        Assert.False(covers.Hides(5, damage.Bounds(5)));
    }

    [Theory]
    [InlineData(40f, 40f, false)]   // the corner, where the rounded panel is anti-aliased
    [InlineData(120f, 120f, true)]  // the middle
    [InlineData(60f, 120f, true)]   // near the left edge, inside the straight part
    [InlineData(10f, 120f, false)]  // outside
    public void A_rounded_panel_hides_its_inside_but_not_its_corners(float x, float y, bool hidden)
    {
        var list = new DrawList();
        list.FillCircle(new Vector2(x, y), 3, Color.Red);
        // The panel spans 40 to 240 and its straight edges run from 64 to 216. The circle at 60,
        // 120 covers 57 to 63 across, left of 64, but 117 to 123 down, level with the straight
        // edge, so it is hidden.
        list.FillRoundedRect(new RectF(40, 40, 200, 200), 24, Color.White);
        var (covers, damage) = Build(list);
        Assert.Equal(hidden, covers.Hides(0, damage.Bounds(0)));
    }

    [Fact]
    public void A_clipped_cover_hides_only_what_its_clip_lets_it_paint()
    {
        var list = new DrawList();
        list.FillCircle(new Vector2(100, 100), 10, Color.Red);
        list.FillCircle(new Vector2(100, 200), 10, Color.Red);
        // The clip cuts the later cover off at 150. The first circle ends at 110 and is hidden,
        // the second starts at 190 and is not. Both are drawn before the clip and keep their full
        // bounds.
        list.PushClip(new RectF(0, 0, W, 150));
        list.FillRect(new RectF(0, 0, W, H), Color.Blue);
        list.PopClip();
        var (covers, damage) = Build(list);
        Assert.True(covers.Hides(0, damage.Bounds(0)));
        Assert.False(covers.Hides(1, damage.Bounds(1)));
    }

    [Fact]
    public void The_clear_before_everything_is_needed_only_where_no_cover_paints_every_pixel()
    {
        var list = new DrawList();
        list.FillRect(new RectF(0, 0, 300, 200), Color.Gray);
        list.FillRect(new RectF(0, 0, W, H), Color.Blue.WithAlpha(0.5f));
        var (covers, _) = Build(list);
        // Right and bottom are exclusive edges, so 300, 200 fits the grey panel exactly and 301
        // reaches one column past it, where only the translucent shape paints.
        Assert.True(covers.Hides(-1, new PixelRect(10, 10, 300, 200)));
        Assert.False(covers.Hides(-1, new PixelRect(10, 10, 301, 200)), "past the panel's edge");
    }
}
