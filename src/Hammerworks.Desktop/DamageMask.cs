namespace Hammerworks.Desktop;

/// <summary>
/// Which tiles of the view a frame repaints, for the one pass that draws them all: whether a command's pixels reach
/// the damage, or lie in it whole, is a look-up of four sums however many rectangles there are.
/// </summary>
public sealed class DamageMask
{
    private const int Tile = DamageTracker.TileSize;

    private int width;
    private int height;
    private int columns;
    private int rows;
    // Damaged tiles above and left of each corner, (columns + 1) x (rows + 1) sums: tiles a rectangle reaches, and
    // tiles a rectangle holds whole (within the view).
    private int[] sums = [];
    private int[] wholeSums = [];

    /// <summary>Marks the tiles of <paramref name="rects"/> (view pixels) in a view of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void Set(ReadOnlySpan<PixelRect> rects, int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        int c = (this.width + Tile - 1) / Tile, r = (this.height + Tile - 1) / Tile;
        if (c != columns || r != rows)
        {
            columns = c;
            rows = r;
            sums = new int[(c + 1) * (r + 1)];
            wholeSums = new int[(c + 1) * (r + 1)];
        }
        Array.Clear(sums);
        Array.Clear(wholeSums);
        int stride = columns + 1;
        foreach (var rect in rects)
        {
            var t = Tiles(rect);
            for (int y = t.Y0; y < t.Y1; y++)
            {
                for (int x = t.X0; x < t.X1; x++)
                {
                    sums[(y + 1) * stride + x + 1] = 1;
                    var tile = new PixelRect(x * Tile, y * Tile, Math.Min(this.width, (x + 1) * Tile), Math.Min(this.height, (y + 1) * Tile));
                    if (tile.Intersect(rect) == tile)
                        wholeSums[(y + 1) * stride + x + 1] = 1;
                }
            }
        }
        for (int y = 1; y <= rows; y++)
        {
            for (int x = 1; x <= columns; x++)
            {
                int k = y * stride + x;
                sums[k] += sums[k - stride] + sums[k - 1] - sums[k - stride - 1];
                wholeSums[k] += wholeSums[k - stride] + wholeSums[k - 1] - wholeSums[k - stride - 1];
            }
        }
    }

    /// <summary>Whether any pixel of <paramref name="pixels"/> lies in a damaged tile.</summary>
    public bool Reaches(PixelRect pixels)
    {
        var t = Tiles(pixels);
        return !t.IsEmpty && Count(sums, t) > 0;
    }

    /// <summary>Whether every pixel of <paramref name="pixels"/> within the view is damaged (true when none is within it).</summary>
    public bool Covers(PixelRect pixels)
    {
        var t = Tiles(pixels);
        return t.IsEmpty || Count(wholeSums, t) == t.Area;
    }

    private int Count(int[] s, PixelRect t)
    {
        int stride = columns + 1;
        return s[t.Y1 * stride + t.X1] - s[t.Y0 * stride + t.X1] - s[t.Y1 * stride + t.X0] + s[t.Y0 * stride + t.X0];
    }

    // The tiles a rectangle of pixels touches within the view.
    private PixelRect Tiles(PixelRect r)
    {
        r = r.Intersect(new PixelRect(0, 0, width, height));
        return r.IsEmpty ? default : new PixelRect(r.X0 / Tile, r.Y0 / Tile, (r.X1 - 1) / Tile + 1, (r.Y1 - 1) / Tile + 1);
    }
}
