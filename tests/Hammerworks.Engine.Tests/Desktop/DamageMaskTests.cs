/*
 * Checks the mask that notes which 16-pixel tiles of a view a frame has damaged. Set replaces the
 * marks with those of the given rectangles, after which Reaches asks whether a box shares a
 * damaged tile and Covers whether all its pixels inside the view are damaged. Fixed cases pin down
 * the edges, and a seeded random run compares Reaches with plain rectangle overlap.
 */
using Hammerworks.Desktop;

namespace Hammerworks.Engine.Tests.Desktop;

public class DamageMaskTests
{
    // A 100 x 70 view (7 x 5 tiles, the last column and row cut short) damaged in two tiles: (1, 1) and (6, 4).
    private static DamageMask Mask()
    {
        var mask = new DamageMask();
        mask.Set([new PixelRect(16, 16, 32, 32), new PixelRect(96, 64, 100, 70)], 100, 70);
        return mask;
    }

    /// <summary>
    /// A box from 0 to 17 holds pixel 16, the first of tile (1, 1), and so reaches it. The box from
    /// x 20 to 20 holds no pixel and reaches nothing, although it lies within a damaged tile.
    /// </summary>
    [Theory]
    [InlineData(20, 20, 24, 24, true)]
    [InlineData(0, 0, 17, 17, true)]
    [InlineData(31, 31, 80, 80, true)]
    // Touching a damaged tile's edge from outside is not reaching it: the right and bottom edges are exclusive.
    [InlineData(0, 0, 16, 60, false)]
    [InlineData(32, 0, 95, 63, false)]
    [InlineData(33, 0, 60, 60, false)]
    // Beyond the view on either side, only what lies inside counts.
    [InlineData(-50, -50, 0, 0, false)]
    [InlineData(-50, -50, 17, 17, true)]
    [InlineData(99, 69, 400, 400, true)]
    [InlineData(100, 0, 400, 400, false)]
    [InlineData(20, 20, 20, 40, false)]
    public void A_box_reaches_the_damage_when_it_shares_a_damaged_tile(int x0, int y0, int x1, int y1, bool reaches)
    {
        Assert.Equal(reaches, Mask().Reaches(new PixelRect(x0, y0, x1, y1)));
    }

    /// <summary>
    /// A box wholly outside the view, such as -20 to 0, counts as covered: it has no pixel in the
    /// view that could be undamaged. Reaches answers false for such a box.
    /// </summary>
    [Theory]
    [InlineData(16, 16, 32, 32, true)]
    [InlineData(20, 20, 24, 24, true)]
    [InlineData(15, 16, 32, 32, false)]
    [InlineData(16, 16, 33, 32, false)]
    // The last tile is cut short by the view's edge: what lies past the view has no pixels to repaint.
    [InlineData(96, 64, 100, 70, true)]
    [InlineData(96, 64, 300, 300, true)]
    [InlineData(95, 64, 100, 70, false)]
    [InlineData(-20, -20, 0, 0, true)]
    public void A_box_lies_in_the_damage_when_every_pixel_of_it_in_the_view_is_damaged(int x0, int y0, int x1, int y1, bool covered)
    {
        Assert.Equal(covered, Mask().Covers(new PixelRect(x0, y0, x1, y1)));
    }

    [Fact]
    public void A_rectangle_off_the_tile_grid_covers_only_the_tiles_it_holds_whole()
    {
        var mask = new DamageMask();
        // From x 8 to 40 the rectangle holds half of tile 0, all of tile 1 (16 to 32) and half of
        // tile 2. Touching is enough for Reaches, but Covers may count tile 1 alone, or undamaged
        // pixels would pass as damaged.
        mask.Set([new PixelRect(8, 0, 40, 16)], 64, 64);
        Assert.True(mask.Reaches(new PixelRect(8, 0, 9, 1)));
        Assert.False(mask.Covers(new PixelRect(8, 0, 16, 16)), "the tile it only half holds");
        Assert.True(mask.Covers(new PixelRect(16, 0, 32, 16)));
    }

    [Fact]
    public void Each_frame_marks_its_own_damage_only()
    {
        var mask = Mask();
        mask.Set([new PixelRect(0, 48, 16, 64)], 100, 70);
        Assert.False(mask.Reaches(new PixelRect(16, 16, 32, 32)));
        Assert.True(mask.Reaches(new PixelRect(0, 0, 100, 70)));
        // An empty set is a valid frame and must wipe the marks of the one before.
        mask.Set([], 100, 70);
        Assert.False(mask.Reaches(new PixelRect(0, 0, 100, 70)));
    }

    [Fact]
    public void Reaching_agrees_with_the_rectangles_for_any_box()
    {
        var random = new Random(7);
        var mask = new DamageMask();
        for (int frame = 0; frame < 50; frame++)
        {
            int w = random.Next(20, 300), h = random.Next(20, 300);
            var rects = new PixelRect[random.Next(0, 6)];
            for (int k = 0; k < rects.Length; k++)
            {
                // Adding 15 rounds the tile count up: a width of 20 gives 2 tiles, so the one cut
                // short by the edge can be drawn too.
                int tx = random.Next(0, (w + 15) / 16), ty = random.Next(0, (h + 15) / 16);
                // Rectangles start on the grid and end on it or at the view's edge. Only then do
                // sharing a tile and sharing a pixel mean the same, which the expected value below
                // relies on.
                rects[k] = new PixelRect(tx * 16, ty * 16, Math.Min(w, (tx + random.Next(1, 4)) * 16), Math.Min(h, (ty + random.Next(1, 4)) * 16));
            }
            mask.Set(rects, w, h);
            for (int probe = 0; probe < 200; probe++)
            {
                int x = random.Next(-40, w + 40), y = random.Next(-40, h + 40);
                var box = new PixelRect(x, y, x + random.Next(0, 80), y + random.Next(0, 80));
                // The box may start up to 40 pixels outside the view, so it is clipped before the
                // comparison.
                bool expected = rects.Any(r => r.Overlaps(box.Intersect(new PixelRect(0, 0, w, h))));
                Assert.Equal(expected, mask.Reaches(box));
            }
        }
    }
}
