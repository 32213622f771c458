/*
 * Checks which pixels a DamageTracker reports for repainting when one frame's DrawList follows
 * another. Most tests draw two lists, feed them to the same tracker in order and then ask through
 * Covered and Touched what its rectangles include or leave out. The order matters because the
 * first Update sees no earlier frame and damages the whole view, so Settled spends that frame
 * before anything is measured. The last test replaces hand-picked boxes with a per-pixel model,
 * Painted, and compares it with the tracker over many randomly edited frames.
 */
using System.Numerics;
using Hammerworks.Desktop;
using Hammerworks.Desktop.Rendering;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Desktop.Tests;

public class DamageTrackerTests
{
    /// <summary>
    /// The boxes in the hand-written tests are laid out for this view of 320 by 480, which is
    /// 153600 pixels; the limits of a quarter of the view therefore come to 38400.
    /// </summary>
    private const int W = 320;
    private const int H = 480;

    // Texts measure a fixed 10 pixels a character, so their bounds are known here without a font.
    private static DamageTracker Tracker() => new((text, size) => text.Length * 10f);

    /// <summary>
    /// Each call builds a new list, so two calls with the same arguments give equal commands in
    /// separate objects. The extra commands come last and so paint over the fixed ones. The default
    /// mover spans x 30 to 50 and y 90 to 110, clear of the other shapes.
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
    /// Spends the whole-view damage of a first frame, so that the caller's next Update reports only
    /// the differences from the given list.
    /// </summary>
    private static DamageTracker Settled(DrawList first)
    {
        var t = Tracker();
        t.Update(first, Vector2.Zero, W, H);
        return t;
    }

    /// <summary>
    /// The box is half-open: x1 and y1 are not part of it. It is tested pixel by pixel because
    /// several rectangles may cover it together though none holds it alone.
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
    /// The loose counterpart of Covered: overlap with a single rectangle is enough. Asserting it
    /// false therefore proves that the whole box was left alone, which a false Covered would not.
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
        // The update before this one does add something, the word abc. Only this repeat is
        // asserted on, and its text is a different string object, so comparing strings by
        // reference would report damage here.
        t.Update(Scene(l => l.Text(new string("abc".ToCharArray()), new Vector2(60, 200), 12, Color.White)), Vector2.Zero, W, H);
        Assert.False(t.Full);
        Assert.Equal(0, t.RectCount);
        Assert.Equal(0, t.DamagedPixels);
    }

    /// <summary>
    /// The circle of radius 10 moves from x 40 to x 120, so its outline goes from 30..50 to
    /// 110..130. The covered boxes are two pixels wider on every side, which requires the tracker
    /// to add a margin around the bare geometry.
    /// </summary>
    [Fact]
    public void A_moved_shape_damages_where_it_was_and_where_it_is_and_nothing_far_away()
    {
        var t = Settled(Scene(moverX: 40f));
        t.Update(Scene(moverX: 120f), Vector2.Zero, W, H);

        Assert.True(Covered(t, 28, 88, 52, 112), "the old place");
        Assert.True(Covered(t, 108, 88, 132, 112), "the new place");
        Assert.False(Touched(t, 190, 290, 290, 350), "the rounded rectangle did not change");
        Assert.False(Touched(t, 0, 300, 190, H), "the lower left did not change");
        Assert.True(t.DamagedPixels < W * H / 4);
    }

    /// <summary>
    /// The changed command has unchanged ones before and after it. For an insertion the list goes
    /// from green, text, circle to green, yellow, text, circle, so pairing commands by index alone
    /// would wrongly see the text and the circle as changed.
    /// </summary>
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
            // The yellow square is missing here only for "inserted" and missing from the second
            // list only for "removed"; the other two cases have it in both frames.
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

        // Left-aligned text starts at x 150. The old word is 3 characters, reaching 180, and the
        // new one 4, reaching 190; at size 16 around y 30 both span 22 to 38. The box is thus the
        // union of the two words.
        if (change == "retexted")
            Assert.True(Covered(t, 150, 22, 190, 38), "the text");
        else
            Assert.True(Covered(t, 100, 200, 120, 220), "the square");
        Assert.False(Touched(t, 0, 410, 60, 460), "the green square kept its place in the list");
        Assert.False(Touched(t, 280, 0, W, 12), "the circle after the change");
        Assert.False(Touched(t, 190, 290, 290, 350), "the rounded rectangle");
    }

    [Fact]
    public void A_long_run_of_new_commands_leaves_what_follows_it_unchanged()
    {
        // Thirty squares in five columns and six rows, 20 pixels apart, filling x 200 to 290 and y
        // 20 to 130. The box asserted untouched below is that area widened by 4 pixels.
        void Tail(DrawList l)
        {
            for (int i = 0; i < 30; i++)
                l.FillRect(new RectF(200 + i % 5 * 20, 20 + i / 5 * 20, 10, 10), Color.Green);
        }
        var t = Settled(Scene(Tail));
        // A window of a few hundred commands opens before the tail, as a popup's list does.
        t.Update(Scene(l =>
        {
            for (int i = 0; i < 300; i++)
                l.FillCircle(new Vector2(20 + i % 10 * 8, 300 + i / 10 * 5), 2, Color.Yellow);
            Tail(l);
        }), Vector2.Zero, W, H);
        // The dots have radius 2 and stand 8 pixels apart across, so gaps of 4 pixels lie between
        // them. The box includes those gaps, so the run has to be repainted as a joined area and
        // not dot by dot.
        Assert.True(Covered(t, 20, 300, 90, 440), "the new run");
        Assert.False(Touched(t, 196, 16, 294, 134), "the tail after it");
    }

    [Fact]
    public void Damage_is_trimmed_to_the_pixels_it_reaches_and_near_pieces_share_one_pass()
    {
        // A belt of small marks moving by a hair: the repaint covers their rows, not the whole tiles they touch.
        DrawList Belt(float shift) => Scene(l =>
        {
            for (int i = 0; i < 12; i++)
                l.FillTriangle(new Vector2(10 + i * 25 + shift, 205), new Vector2(20 + i * 25 + shift, 211), new Vector2(10 + i * 25 + shift, 217), Color.Yellow);
        });
        var t = Settled(Belt(0f));
        t.Update(Belt(0.5f), Vector2.Zero, W, H);
        Assert.True(Covered(t, 10, 205, 296, 217));
        // The marks begin at y 205, so a rectangle may start at most 5 pixels above them. Together
        // with the limit of 6000 pixels below, this fails if damage is rounded out to something
        // much coarser than the row.
        foreach (var r in t.Rects)
            Assert.InRange(r.Y0, 200, 205);
        Assert.InRange(t.DamagedPixels, 1, 300L * 20);
        // Pieces a few pixels apart are one pass; pieces far apart are two.
        Assert.Equal(1, t.RectCount);

        // The two circles are 200 pixels apart across and 420 down. One rectangle around both
        // would repaint mostly unchanged background.
        void Far(DrawList l, float x)
        {
            l.FillCircle(new Vector2(x, 20), 4, Color.Red);
            l.FillCircle(new Vector2(x + 200, 440), 4, Color.Red);
        }
        t = Settled(Scene(l => Far(l, 20f)));
        t.Update(Scene(l => Far(l, 21f)), Vector2.Zero, W, H);
        Assert.Equal(2, t.RectCount);
    }

    /// <summary>
    /// The sparks stand on a grid of 31 by 47 pixels. Each has radius 3 and moves one pixel right,
    /// so the first goes from 17..23 to 18..24 and its box runs from 17 to 24.
    /// </summary>
    [Fact]
    public void Many_small_changes_far_apart_are_all_repainted_within_the_limit_of_rectangles()
    {
        // A hundred sparks spread over the view: far more pieces than rectangles, yet the repaint stays near them.
        void Sparks(DrawList l, float shift)
        {
            for (int i = 0; i < 100; i++)
                l.FillCircle(new Vector2(20 + i % 10 * 31 + shift, 20 + i / 10 * 47), 3, Color.Yellow);
        }
        var t = Settled(Scene(l => Sparks(l, 0f)));
        t.Update(Scene(l => Sparks(l, 1f)), Vector2.Zero, W, H);
        for (int i = 0; i < 100; i++)
            Assert.True(Covered(t, 17 + i % 10 * 31, 17 + i / 10 * 47, 24 + i % 10 * 31, 23 + i / 10 * 47), "spark " + i);
        Assert.InRange(t.RectCount, 1, DamageTracker.MaxRects);
        Assert.InRange(t.DamagedPixels, 1, (long)W * H / 4);
    }

    /// <summary>
    /// Neither command changes, only their order. A spans 50 to 90 and B 70 to 110 on both axes, so
    /// the square from 70 to 90 turns from blue to red and is all that must be repainted.
    /// </summary>
    [Fact]
    public void Two_overlapping_shapes_that_swap_order_damage_their_overlap()
    {
        void A(DrawList l) => l.FillRect(new RectF(50, 50, 40, 40), Color.Red);
        void B(DrawList l) => l.FillRect(new RectF(70, 70, 40, 40), Color.Blue);
        var t = Settled(Scene(l => { A(l); B(l); }));
        t.Update(Scene(l => { B(l); A(l); }), Vector2.Zero, W, H);
        Assert.True(Covered(t, 70, 70, 90, 90));
    }

    /// <summary>
    /// The green rectangle is the same command in both frames; only the clip's right edge moves,
    /// from 120 to 180. Although the rectangle reaches y 300, the clip ends at 120, so damage taken
    /// from the bare geometry would fail the second check.
    /// </summary>
    [Fact]
    public void A_changed_clip_damages_what_it_clips_and_damage_stays_inside_the_clip()
    {
        void Clipped(DrawList l, float clipWidth)
        {
            l.PushClip(new RectF(20, 20, clipWidth, 100));
            l.FillRect(new RectF(0, 0, 300, 300), Color.Green);
            l.PopClip();
        }
        var t = Settled(Scene(l => Clipped(l, 100)));
        t.Update(Scene(l => Clipped(l, 160)), Vector2.Zero, W, H);
        Assert.True(Covered(t, 120, 20, 180, 120), "the strip the wider clip lets through");
        Assert.False(Touched(t, 0, 200, W, H), "below the clip the big rectangle never showed");
    }

    [Fact]
    public void Damaged_rectangles_stay_disjoint_and_inside_the_view_however_many_things_move()
    {
        // The fixed seed makes a failure repeatable. The generator is shared by the Scatter calls,
        // so each frame gets new circles, with centres up to 20 pixels outside the view to
        // exercise trimming at its edges.
        var rng = new Random(7);
        DrawList Scatter()
        {
            var l = new DrawList();
            l.FillRect(new RectF(0, 0, W, H), Color.Gray);
            for (int i = 0; i < 80; i++)
                l.FillCircle(new Vector2(rng.Next(-20, W + 20), rng.Next(-20, H + 20)), rng.Next(2, 12), Color.Red);
            return l;
        }
        var t = Settled(Scatter());
        for (int frame = 0; frame < 5; frame++)
        {
            t.Update(Scatter(), Vector2.Zero, W, H);
            var rects = t.Rects.ToArray();
            Assert.InRange(rects.Length, 1, DamageTracker.MaxRects);
            long sum = 0;
            for (int i = 0; i < rects.Length; i++)
            {
                Assert.True(rects[i].X0 >= 0 && rects[i].Y0 >= 0 && rects[i].X1 <= W && rects[i].Y1 <= H, rects[i].ToString());
                sum += rects[i].Area;
                for (int j = i + 1; j < rects.Length; j++)
                    Assert.False(rects[i].Overlaps(rects[j]), rects[i] + " overlaps " + rects[j]);
            }
            // The sum of the areas equals the damaged pixel count only because the rectangles are
            // disjoint; any overlap would be counted twice.
            Assert.Equal(t.DamagedPixels, sum);
        }
    }

    [Fact]
    public void A_new_view_size_damages_everything_and_nonsense_coordinates_damage_the_clip()
    {
        var t = Settled(Scene());
        t.Update(Scene(), Vector2.Zero, W + 10, H);
        Assert.True(t.Full);

        // An unchanged frame at the new size comes between the resize and the NaN circle, so the
        // full count of 330 by 480 pixels below is owed to the circle. No clip is pushed, so the
        // clip is the whole view.
        t.Update(Scene(), Vector2.Zero, W + 10, H);
        t.Update(Scene(l => l.FillCircle(new Vector2(float.NaN, 5), 3, Color.Red)), Vector2.Zero, W + 10, H);
        Assert.Equal((long)(W + 10) * H, t.DamagedPixels);
    }

    // A model of the screen: each pixel holds the sequence of commands that paint it (their geometry alone, no
    // margins), folded into one number. Where two frames' sequences differ, the pixel may look different and must
    // be repainted; the tracker may repaint more, never less.
    private static ulong[] Painted(DrawList list, int w, int h)
    {
        var px = new ulong[w * h];
        var clips = new Stack<PixelRect>();
        var clip = new PixelRect(0, 0, w, h);
        var points = list.Points;
        foreach (var c in list.Commands)
        {
            if (c.Kind == DrawKind.PushClip)
            {
                clips.Push(clip);
                // Nested clips only ever narrow, which also keeps every later box inside the pixel
                // array. Rounding through the tracker's own Scissor makes both sides agree on the
                // edge pixels.
                clip = DamageTracker.Scissor(c.Rect).Intersect(clip);
                continue;
            }
            if (c.Kind == DrawKind.PopClip)
            {
                clip = clips.Count > 0 ? clips.Pop() : clip;
                continue;
            }
            var id = new HashCode();
            id.Add(c.Kind);
            id.Add(c.Rect);
            id.Add(c.A);
            id.Add(c.B);
            id.Add(c.Radius);
            id.Add(c.Thickness);
            id.Add(c.Size);
            id.Add(c.Color);
            id.Add(c.Text);
            // With the clip in the code, a command drawn under a changed clip counts as different
            // even on pixels both clips let through, so the tracker must repaint those too.
            id.Add(clip);
            float x0, y0, x1, y1;
            switch (c.Kind)
            {
                // Shapes count by their bounding box, so the corners around a circle are treated
                // as painted. This asks slightly more of the tracker than the visible outline
                // does.
                case DrawKind.Circle:
                    (x0, y0, x1, y1) = (c.A.X - c.Radius, c.A.Y - c.Radius, c.A.X + c.Radius, c.A.Y + c.Radius);
                    break;
                case DrawKind.Line:
                    float t = c.Thickness / 2f;
                    (x0, y0, x1, y1) = (MathF.Min(c.A.X, c.B.X) - t, MathF.Min(c.A.Y, c.B.Y) - t, MathF.Max(c.A.X, c.B.X) + t, MathF.Max(c.A.Y, c.B.Y) + t);
                    break;
                case DrawKind.Polygon:
                    (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
                    foreach (var q in points.Slice(c.PointStart, c.PointCount))
                    {
                        // Points are hashed by value and PointStart is left out, since a polygon's
                        // place in the shared point buffer can shift when others are added before
                        // it.
                        id.Add(q);
                        (x0, y0, x1, y1) = (MathF.Min(x0, q.X), MathF.Min(y0, q.Y), MathF.Max(x1, q.X), MathF.Max(y1, q.Y));
                    }
                    break;
                case DrawKind.Text:
                    float width = c.Text!.Length * 10f;
                    (x0, y0, x1, y1) = (c.A.X - width / 2f, c.A.Y - c.Size / 2f, c.A.X + width / 2f, c.A.Y + c.Size / 2f);
                    break;
                default:
                    (x0, y0, x1, y1) = (c.Rect.X, c.Rect.Y, c.Rect.XMax, c.Rect.YMax);
                    break;
            }
            var box = new PixelRect((int)MathF.Floor(x0), (int)MathF.Floor(y0), (int)MathF.Ceiling(x1), (int)MathF.Ceiling(y1)).Intersect(clip);
            // Bit 40 lies above the 32-bit hash, so the code is never zero and painting a blank
            // pixel always alters it. HashCode is seeded per process, so these values can be
            // compared only within one run.
            ulong code = (uint)id.ToHashCode() | 1UL << 40;
            for (int y = box.Y0; y < box.Y1; y++)
            {
                // Multiplying before adding makes the order count: A then B gives A * m + B, while
                // B then A gives B * m + A.
                for (int x = box.X0; x < box.X1; x++)
                    px[y * w + x] = px[y * w + x] * 0x9E3779B97F4A7C15UL + code;
            }
        }
        return px;
    }

    private sealed record Item(DrawKind Kind, Vector2 At, float Size, Color Color, string? Text = null);

    private static Color RandomColor(Random rng) => new((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble(), rng.Next(2) == 0 ? 1f : 0.5f);

    private static Item RandomItem(Random rng, int w, int h)
    {
        var kinds = new[] { DrawKind.Rect, DrawKind.RoundedRect, DrawKind.Circle, DrawKind.Line, DrawKind.Polygon, DrawKind.Text };
        var kind = kinds[rng.Next(kinds.Length)];
        // The fraction puts shapes between pixel edges, and the range lets them hang over or lie
        // outside the view.
        var at = new Vector2(rng.Next(-10, w + 10) + (float)rng.NextDouble(), rng.Next(-10, h + 10) + (float)rng.NextDouble());
        return new Item(kind, at, rng.Next(1, 30) + 0.5f, RandomColor(rng), kind == DrawKind.Text ? "t" + rng.Next(100) : null);
    }

    private static void Emit(DrawList l, Item it)
    {
        var (p, s) = (it.At, it.Size);
        switch (it.Kind)
        {
            case DrawKind.Rect: l.FillRect(new RectF(p.X, p.Y, s, s * 0.7f), it.Color); break;
            case DrawKind.RoundedRect: l.FillRoundedRect(new RectF(p.X, p.Y, s * 1.5f, s), s / 4f, it.Color); break;
            case DrawKind.Circle: l.FillCircle(p, s / 2f, it.Color); break;
            case DrawKind.Line: l.Line(p, p + new Vector2(s, s / 3f), s / 5f, it.Color); break;
            case DrawKind.Polygon: l.FillTriangle(p, p + new Vector2(s, 0), p + new Vector2(s / 2f, s), it.Color); break;
            default: l.Text(it.Text!, p, s, it.Color); break;
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_pixel_that_paints_differently_is_repainted_whatever_the_list_does(int seed)
    {
        const int w = 200, h = 150;
        var rng = new Random(seed);
        var items = new List<Item>();
        for (int i = 0; i < 120; i++)
            items.Add(RandomItem(rng, w, h));
        var clip = new RectF(40, 30, 80, 60);
        // With 120 items the clip holds items 40 to 60. The list never drops below 20 items, so
        // the push at a third always comes before the pop at a half.
        DrawList Build()
        {
            var l = new DrawList();
            l.FillRect(new RectF(0, 0, w, h), Color.Gray);
            for (int i = 0; i < items.Count; i++)
            {
                // A window of the list draws clipped, as a scrolled panel does.
                if (i == items.Count / 3)
                    l.PushClip(clip);
                Emit(l, items[i]);
                if (i == items.Count / 2)
                    l.PopClip();
            }
            return l;
        }
        var t = new DamageTracker((text, size) => text.Length * 10f);
        var before = Build();
        t.Update(before, Vector2.Zero, w, h);
        var oldPixels = Painted(before, w, h);
        for (int frame = 0; frame < 40; frame++)
        {
            // Each frame a few things happen anywhere in the list: moves by a pixel or by a hair, new colours,
            // commands dropped, inserted alone or as a long run, swapped, repeated, and the clip changes.
            for (int n = rng.Next(1, 6); n > 0; n--)
            {
                int k = rng.Next(items.Count);
                switch (rng.Next(9))
                {
                    case 0: items[k] = items[k] with { At = items[k].At + new Vector2(rng.Next(-3, 4), rng.Next(-3, 4)) }; break;
                    // A shift this small rarely alters the rounded box, yet the command differs,
                    // so the model still demands a repaint of its pixels.
                    case 1: items[k] = items[k] with { At = items[k].At + new Vector2(0.001f, 0f) }; break;
                    case 2: items[k] = items[k] with { Color = RandomColor(rng) }; break;
                    case 3: if (items.Count > 20) items.RemoveAt(k); break;
                    case 4: items.Insert(k, RandomItem(rng, w, h)); break;
                    case 5: for (int r = rng.Next(20, 300); r > 0; r--) items.Insert(k, RandomItem(rng, w, h)); break;
                    case 6: if (k + 1 < items.Count) (items[k], items[k + 1]) = (items[k + 1], items[k]); break;
                    case 7: items.Insert(k, items[k]); break;
                    default: clip = new RectF(rng.Next(0, 100), rng.Next(0, 80), rng.Next(10, 100), rng.Next(10, 70)); break;
                }
            }
            // Trimming from the front shifts the index of every remaining item, one more case of
            // unchanged commands changing place.
            if (items.Count > 400)
                items.RemoveRange(0, items.Count - 400);
            var after = Build();
            t.Update(after, Vector2.Zero, w, h);
            var newPixels = Painted(after, w, h);
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    // Only pixels whose codes differ are checked, so repainting too much passes
                    // and missing a single changed pixel fails.
                    if (oldPixels[y * w + x] != newPixels[y * w + x])
                        Assert.True(t.Full || Covered(t, x, y, x + 1, y + 1), $"frame {frame}: pixel ({x}, {y}) changed but is not repainted");
                }
            }
            oldPixels = newPixels;
        }
    }
}
