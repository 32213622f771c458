/*
 * Checks the tracker that compares each frame's draw list with the one before and reports the
 * rectangles to repaint. Most tests build two lists with Scene, pass the first through Settled and
 * the second to Update, then look at Rects from two sides: Covered demands that the changed area
 * is damaged, Touched that distant areas are not. Rects always describes the latest Update, so the
 * order of the calls matters.
 */
using System.Numerics;
using Hammerworks.Desktop;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.Tests.Desktop;

public class DamageTrackerTests
{
    private const int W = 320;
    private const int H = 480;

    // Texts measure a fixed 10 pixels a character, so their bounds are known here without a font.
    private static DamageTracker Tracker() => new((text, size) => text.Length * 10f);

    /// <summary>
    /// Builds a new list on each call, so two scenes can match only by the content of their
    /// commands. The extra commands come after the four common ones and are therefore painted over
    /// them.
    /// </summary>
    private static DrawList Scene(Action<DrawList>? extra = null, float moverX = 40f)
    {
        var list = new DrawList();
        list.FillRect(new RectF(0, 0, W, H), Color.Gray);
        list.FillRoundedRect(new RectF(200, 300, 80, 40), 8, Color.Blue);
        list.FillCircle(new Vector2(moverX, 100), 10, Color.Red);
        list.Text("label", new Vector2(250, 400), 20, Color.White);
        extra?.Invoke(list);
        return list;
    }

    /// <summary>
    /// The first Update damages the whole view. Using it up here leaves the next Update to show
    /// only the difference from this list.
    /// </summary>
    private static DamageTracker Settled(DrawList first)
    {
        var t = Tracker();
        t.Update(first, Vector2.Zero, W, H);
        return t;
    }

    /// <summary>
    /// Goes pixel by pixel because several rectangles may cover the box together with none holding
    /// it whole.
    /// </summary>
    private static bool Covered(DamageTracker t, int x0, int y0, int x1, int y1)
    {
        // Every pixel of the box lies in some damaged rectangle.
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                bool any = false;
                foreach (var r in t.Rects)
                    any |= x >= r.X0 && x < r.X1 && y >= r.Y0 && y < r.Y1;
                if (!any)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Not the opposite of Covered: a box damaged in part is touched but not covered. Tests negate
    /// this one to show that an area was left alone entirely.
    /// </summary>
    private static bool Touched(DamageTracker t, int x0, int y0, int x1, int y1)
    {
        var box = new PixelRect(x0, y0, x1, y1);
        foreach (var r in t.Rects)
        {
            if (r.Overlaps(box))
                return true;
        }
        return false;
    }

    [Fact]
    public void The_first_frame_is_damaged_whole_and_an_unchanged_one_not_at_all()
    {
        var t = Tracker();
        t.Update(Scene(), Vector2.Zero, W, H);
        Assert.True(t.Full);
        Assert.Equal((long)W * H, t.DamagedPixels);

        // A list rebuilt with equal commands (and equal text in a new string) paints nothing new.
        t.Update(Scene(l => l.Text(new string("abc".ToCharArray()), new Vector2(60, 200), 12, Color.White)), Vector2.Zero, W, H);
        // The Update before this one added the text and so had damage; only here are both lists
        // equal. Building the string from characters gives a separate object each time, so
        // comparing references would report a change.
        t.Update(Scene(l => l.Text(new string("abc".ToCharArray()), new Vector2(60, 200), 12, Color.White)), Vector2.Zero, W, H);
        Assert.False(t.Full);
        Assert.Equal(0, t.RectCount);
        Assert.Equal(0, t.DamagedPixels);
    }

    [Fact]
    public void A_moved_shape_damages_where_it_was_and_where_it_is_and_nothing_far_away()
    {
        var t = Settled(Scene(moverX: 40f));
        t.Update(Scene(moverX: 120f), Vector2.Zero, W, H);

        // The circle of radius 10 at (40, 100) spans 30 to 50 and 90 to 110; the box asks for 2
        // pixels more on every side, so damage cut exactly to the shape would fail.
        Assert.True(Covered(t, 28, 88, 52, 112), "the old place");
        Assert.True(Covered(t, 108, 88, 132, 112), "the new place");
        Assert.False(Touched(t, 190, 290, 290, 350), "the rounded rectangle did not change");
        Assert.False(Touched(t, 0, 300, 190, H), "the lower left did not change");
        // A quarter of the view is 38,400 pixels, which rules out passing the checks above by
        // repainting nearly everything.
        Assert.True(t.DamagedPixels < W * H / 4);
    }

    [Theory]
    [InlineData("inserted")]
    [InlineData("removed")]
    [InlineData("recoloured")]
    [InlineData("retexted")]
    public void A_change_in_the_middle_of_the_list_damages_only_its_own_area(string change)
    {
        var before = Scene(l =>
        {
            l.FillRect(new RectF(10, 420, 30, 30), Color.Green);
            // Leaving the square out of one list shifts the commands after it by one place, so
            // comparing the lists index by index would pair the wrong commands.
            if (change != "inserted")
                l.FillRect(new RectF(100, 200, 20, 20), Color.Yellow);
            l.Text(change == "retexted" ? "old" : "same", new Vector2(150, 30), 16, Color.White, TextAlign.Left);
            l.FillCircle(new Vector2(300, 20), 6, Color.Red);
        });
        var after = Scene(l =>
        {
            l.FillRect(new RectF(10, 420, 30, 30), Color.Green);
            if (change != "removed")
                l.FillRect(new RectF(100, 200, 20, 20), change == "recoloured" ? Color.Blue : Color.Yellow);
            l.Text(change == "retexted" ? "new!" : "same", new Vector2(150, 30), 16, Color.White, TextAlign.Left);
            l.FillCircle(new Vector2(300, 20), 6, Color.Red);
        });
        var t = Settled(before);
        t.Update(after, Vector2.Zero, W, H);

        // At 10 pixels a character the new four-letter text spans x 150 to 190, and size 16 around
        // y 30 gives 22 to 38. The old text is only 30 wide, so the damage has to follow the
        // longer one.
        if (change == "retexted")
            Assert.True(Covered(t, 150, 22, 190, 38), "the text");
        else
            Assert.True(Covered(t, 100, 200, 120, 220), "the square");
        Assert.False(Touched(t, 0, 410, 60, 460), "the green square kept its place in the list");
        Assert.False(Touched(t, 280, 0, W, 12), "the circle after the change");
        Assert.False(Touched(t, 190, 290, 290, 350), "the rounded rectangle");
    }

    [Fact]
    public void Two_overlapping_shapes_that_swap_order_damage_their_overlap()
    {
        void A(DrawList l) => l.FillRect(new RectF(50, 50, 40, 40), Color.Red);
        void B(DrawList l) => l.FillRect(new RectF(70, 70, 40, 40), Color.Blue);
        var t = Settled(Scene(l => { A(l); B(l); }));
        // Both lists hold the same commands, so looking for added or removed ones finds nothing.
        // Yet where the squares overlap, 70 to 90 both ways, the top colour turns from blue to
        // red.
        t.Update(Scene(l => { B(l); A(l); }), Vector2.Zero, W, H);
        Assert.True(Covered(t, 70, 70, 90, 90));
    }

    [Fact]
    public void A_changed_clip_damages_what_it_clips_and_damage_stays_inside_the_clip()
    {
        void Clipped(DrawList l, float clipWidth)
        {
            l.PushClip(new RectF(20, 20, clipWidth, 100));
            // This command is identical in both lists; only the clip around it differs, so the
            // clip has to take part in the comparison.
            l.FillRect(new RectF(0, 0, 300, 300), Color.Green);
            l.PopClip();
        }
        var t = Settled(Scene(l => Clipped(l, 100)));
        t.Update(Scene(l => Clipped(l, 160)), Vector2.Zero, W, H);
        Assert.True(Covered(t, 120, 20, 180, 120), "the strip the wider clip lets through");
        // Unclipped, the rectangle would reach down to y 300, but the clip ends at 120. Damage
        // taken from the raw bounds would show up here.
        Assert.False(Touched(t, 0, 200, W, H), "below the clip the big rectangle never showed");
    }

    [Fact]
    public void Damaged_rectangles_stay_disjoint_and_inside_the_view_however_many_things_move()
    {
        var rng = new Random(7);
        // Each call draws on from the same seeded generator, so the circles differ from frame to
        // frame while a run can be repeated exactly.
        DrawList Scatter()
        {
            var l = new DrawList();
            l.FillRect(new RectF(0, 0, W, H), Color.Gray);
            // Centres may lie up to 20 pixels outside the view, so some bounds have to be cut at
            // its edges.
            for (int i = 0; i < 80; i++)
                l.FillCircle(new Vector2(rng.Next(-20, W + 20), rng.Next(-20, H + 20)), rng.Next(2, 12), Color.Red);
            return l;
        }
        var t = Settled(Scatter());
        for (int frame = 0; frame < 5; frame++)
        {
            t.Update(Scatter(), Vector2.Zero, W, H);
            var rects = t.Rects.ToArray();
            // 80 circles leave up to 160 old and new places, which must still fit into MaxRects
            // rectangles.
            Assert.InRange(rects.Length, 1, DamageTracker.MaxRects);
            long sum = 0;
            for (int i = 0; i < rects.Length; i++)
            {
                Assert.True(rects[i].X0 >= 0 && rects[i].Y0 >= 0 && rects[i].X1 <= W && rects[i].Y1 <= H, rects[i].ToString());
                sum += rects[i].Area;
                for (int j = i + 1; j < rects.Length; j++)
                    Assert.False(rects[i].Overlaps(rects[j]), rects[i] + " overlaps " + rects[j]);
            }
            // The rectangles were just shown to be disjoint, so the plain sum of their areas
            // counts no pixel twice.
            Assert.Equal(t.DamagedPixels, sum);
        }
    }

    [Fact]
    public void A_new_view_size_damages_everything_and_nonsense_coordinates_damage_the_clip()
    {
        var t = Settled(Scene());
        // The scene is the same; the wider view alone must force a full repaint.
        t.Update(Scene(), Vector2.Zero, W + 10, H);
        Assert.True(t.Full);

        t.Update(Scene(), Vector2.Zero, W + 10, H);
        // A centre that is not a number gives no usable bounds, so the damage falls back to the
        // clip. None is pushed here, which makes it the whole view: 330 x 480 = 158,400 pixels.
        t.Update(Scene(l => l.FillCircle(new Vector2(float.NaN, 5), 3, Color.Red)), Vector2.Zero, W + 10, H);
        Assert.Equal((long)(W + 10) * H, t.DamagedPixels);
    }
}
