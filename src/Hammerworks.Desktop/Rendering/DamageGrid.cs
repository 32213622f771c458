namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// The damaged pixels of one frame, gathered on a grid of square tiles that each keep the box of the damage inside
/// them, then covered by a few disjoint rectangles: runs of damaged tiles stacked row on row, each trimmed to the
/// damage it holds, then merged wherever one pass over a little more area costs less than two passes.
/// </summary>
internal sealed class DamageGrid
{
    private readonly int tileSize;
    private readonly int maxRects;
    private readonly long passCost;
    private int width;
    private int height;
    private int columns;
    private int rows;
    // Per tile, the box of its damaged pixels in view pixels; empty where nothing is damaged.
    private PixelRect[] tiles = [];
    private PixelRect[] runs = [];
    private readonly PixelRect[] rects;
    private readonly int[] taken;
    private int merges;

    /// <param name="passCost">What one more pass costs against repainting pixels, in pixels.</param>
    public DamageGrid(int tileSize, int maxRects, long passCost)
    {
        this.tileSize = tileSize;
        this.maxRects = maxRects;
        this.passCost = passCost;
        // Room for more while the rectangles are built: most merge where that pays, before the limit forces merges.
        rects = new PixelRect[maxRects * 4];
        taken = new int[rects.Length];
    }

    public ReadOnlySpan<PixelRect> Rects => rects.AsSpan(0, Count);

    public int Count { get; private set; }

    /// <summary>Sets the view's size; true when it changed (the grid is then empty).</summary>
    public bool Resize(int viewWidth, int viewHeight)
    {
        if (viewWidth == width && viewHeight == height)
            return false;
        width = viewWidth;
        height = viewHeight;
        columns = (width + tileSize - 1) / tileSize;
        rows = (height + tileSize - 1) / tileSize;
        tiles = new PixelRect[columns * rows];
        runs = new PixelRect[columns + 2];
        Count = 0;
        return true;
    }

    public void Clear()
    {
        Array.Clear(tiles);
        Count = 0;
    }

    /// <summary>Notes the pixels of <paramref name="r"/> as damaged (clipped to the view).</summary>
    public void Mark(PixelRect r)
    {
        r = r.Intersect(new PixelRect(0, 0, width, height));
        if (r.IsEmpty)
            return;
        int t = tileSize;
        int c0 = r.X0 / t, c1 = (r.X1 - 1) / t, r0 = r.Y0 / t, r1 = (r.Y1 - 1) / t;
        for (int y = r0; y <= r1; y++)
        {
            int y0 = Math.Max(r.Y0, y * t), y1 = Math.Min(r.Y1, y * t + t);
            int row = y * columns;
            for (int x = c0; x <= c1; x++)
            {
                int x0 = Math.Max(r.X0, x * t), x1 = Math.Min(r.X1, x * t + t);
                ref var tile = ref tiles[row + x];
                tile = tile.IsEmpty
                    ? new PixelRect(x0, y0, x1, y1)
                    : new PixelRect(Math.Min(tile.X0, x0), Math.Min(tile.Y0, y0), Math.Max(tile.X1, x1), Math.Max(tile.Y1, y1));
            }
        }
    }

    /// <summary>Covers the marked pixels with at most the limit of disjoint rectangles; returns the pixels covered.</summary>
    public long Build()
    {
        StackRuns();
        Disjoin();
        for (int k = 0; k < Count; k++)
            rects[k] = Trim(rects[k]);
        Array.Clear(taken);
        merges = 0;
        Merge();
        if (Count > maxRects)
            Reduce();
        long pixels = 0;
        for (int k = 0; k < Count; k++)
            pixels += rects[k].Area;
        return pixels;
    }

    /// <summary>Runs of damaged tiles per row, stacked where rows repeat the same run, in tile units.</summary>
    private void StackRuns()
    {
        // Runs of the row above that can still grow downwards sit at the start of 'runs', the new row's after them.
        int open = 0;
        Count = 0;
        for (int y = 0; y <= rows; y++)
        {
            int count = 0;
            if (y < rows)
            {
                int row = y * columns;
                for (int x = 0; x < columns; x++)
                {
                    if (tiles[row + x].IsEmpty)
                        continue;
                    int start = x;
                    while (x + 1 < columns && !tiles[row + x + 1].IsEmpty)
                        x++;
                    runs[open + count++] = new PixelRect(start, y, x + 1, y + 1);
                }
            }
            for (int k = 0; k < open; k++)
            {
                var r = runs[k];
                int same = -1;
                for (int n = 0; n < count; n++)
                {
                    var s = runs[open + n];
                    if (s.X0 == r.X0 && s.X1 == r.X1)
                    {
                        same = n;
                        break;
                    }
                }
                if (same >= 0)
                    runs[open + same] = runs[open + same] with { Y0 = r.Y0 };
                else
                    Close(r);
            }
            // The new row's runs become the open ones.
            for (int n = 0; n < count; n++)
                runs[n] = runs[open + n];
            open = count;
        }
    }

    private void Close(PixelRect r)
    {
        if (Count < rects.Length)
            rects[Count++] = r;
        else
            CloseInto(r);
    }

    /// <summary>Past the limit, each rectangle beyond it merges into the one that grows least by taking it in.</summary>
    private void Reduce()
    {
        int all = Count;
        Count = maxRects;
        for (int k = maxRects; k < all; k++)
            CloseInto(rects[k]);
        Disjoin();
    }

    private void CloseInto(PixelRect r)
    {
        int best = 0;
        long bestGrowth = long.MaxValue;
        for (int k = 0; k < Count; k++)
        {
            long growth = rects[k].Union(r).Area - rects[k].Area;
            if (growth < bestGrowth)
            {
                bestGrowth = growth;
                best = k;
            }
        }
        rects[best] = rects[best].Union(r);
    }

    /// <summary>Merges overlapping rectangles until none overlap: a pixel in two passes would be painted twice.</summary>
    private void Disjoin()
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int a = 0; a < Count && !merged; a++)
            {
                for (int b = a + 1; b < Count; b++)
                {
                    if (rects[a].Overlaps(rects[b]))
                    {
                        rects[a] = rects[a].Union(rects[b]);
                        rects[b] = rects[--Count];
                        merged = true;
                        break;
                    }
                }
            }
        }
    }

    /// <summary>The box of the damage inside a rectangle of tiles, in view pixels.</summary>
    private PixelRect Trim(PixelRect r)
    {
        var box = default(PixelRect);
        for (int y = r.Y0; y < r.Y1; y++)
        {
            int row = y * columns;
            for (int x = r.X0; x < r.X1; x++)
                box = box.Union(tiles[row + x]);
        }
        return box;
    }

    /// <summary>
    /// Merges rectangles (with whatever their union then overlaps) wherever the union costs less than the passes it
    /// replaces; stops when no merge pays.
    /// </summary>
    private void Merge()
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int a = 0; a < Count; a++)
            {
                for (int b = a + 1; b < Count; b++)
                {
                    var u = rects[a].Union(rects[b]);
                    long parts = rects[a].Area + rects[b].Area;
                    // Without a third rectangle inside, a merge that does not pay for the two alone never pays.
                    if (u.Area - parts >= passCost)
                        continue;
                    if (TryMerge(a, b, u, parts))
                    {
                        merged = true;
                        // The rectangle at 'a' grew; pairs before 'b' may pay now.
                        b = a;
                    }
                }
            }
        }
    }

    private bool TryMerge(int a, int b, PixelRect u, long parts)
    {
        // The union must take in every rectangle it overlaps, to stay disjoint; each taken in saves its pass.
        // Taken ones are stamped with this merge's number.
        int stamp = ++merges;
        taken[a] = stamp;
        taken[b] = stamp;
        int passes = 2;
        bool grew = true;
        while (grew)
        {
            grew = false;
            for (int c = 0; c < Count; c++)
            {
                if (taken[c] == stamp || !u.Overlaps(rects[c]))
                    continue;
                taken[c] = stamp;
                u = u.Union(rects[c]);
                parts += rects[c].Area;
                passes++;
                grew = true;
            }
        }
        if (parts + (passes - 1) * passCost <= u.Area)
            return false;
        rects[a] = u;
        taken[a] = 0;
        // Drop the taken ones from the back, so each move fills a slot with one that is kept.
        for (int c = Count - 1; c >= 0; c--)
        {
            if (taken[c] != stamp)
                continue;
            taken[c] = 0;
            rects[c] = rects[--Count];
            taken[c] = taken[Count];
        }
        return true;
    }
}
