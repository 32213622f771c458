using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Desktop;

/// <summary>
/// Finds where a frame's draw list paints differently from the last frame's, as a few tile-aligned rectangles of
/// the view. The lists are matched in order, command by command (with a short look-ahead to step over inserted or
/// dropped commands); what no command of the other frame matches is damage, old place and new. A pixel outside
/// the damage is covered by the same commands in the same order in both frames, so last frame's pixel is still
/// right and need not be drawn again: an idle factory repaints only what moves.
/// </summary>
/// <remarks>Bounds are in whole pixels of the view (origin at its top-left corner), widened past every edge a
/// primitive's anti-aliasing, line caps or glyph boxes can reach.</remarks>
public sealed class DamageTracker
{
    /// <summary>The side of a damage tile, in pixels: fine enough to follow a moving product, coarse enough to merge.</summary>
    public const int TileSize = 16;

    /// <summary>
    /// At most this many rectangles; past it neighbours merge into their bounding boxes. Each is a pass over the list
    /// and a batch break, but software GL pays for pixels far more than for passes.
    /// </summary>
    public const int MaxRects = 64;

    // How far ahead the matcher looks, in commands, before it calls a pair a change in place.
    private const int LookAhead = 24;

    private readonly Func<string, float, float> measureText;
    private Entry[] previous = new Entry[1024];
    private Entry[] current = new Entry[1024];
    // The hashes again, packed: the look-ahead compares many pairs and most differ.
    private int[] previousHashes = new int[1024];
    private int[] currentHashes = new int[1024];
    private Vector2[] previousPoints = new Vector2[1024];
    private Vector2[] currentPoints = new Vector2[1024];
    private int previousCount;
    private int currentCount;
    private bool valid;
    private int width;
    private int height;
    private int columns;
    private int rows;
    private bool[] tiles = [];
    private readonly PixelRect[] rects = new PixelRect[MaxRects];
    private PixelRect[] runs = [];
    private readonly RectF[] clips = new RectF[32];

    /// <param name="measureText">The pixel width of a text at a pixel size, as the renderer draws it.</param>
    public DamageTracker(Func<string, float, float> measureText) => this.measureText = measureText;

    /// <summary>The damaged rectangles found by the last <see cref="Update"/>, disjoint, in view pixels.</summary>
    public ReadOnlySpan<PixelRect> Rects => rects.AsSpan(0, RectCount);

    public int RectCount { get; private set; }

    /// <summary>Whether the last update damaged the whole view (the first frame, or after <see cref="Invalidate"/>).</summary>
    public bool Full { get; private set; }

    /// <summary>Pixels damaged by the last update.</summary>
    public long DamagedPixels { get; private set; }

    /// <summary>The next update damages everything: what was drawn before is gone or no longer trusted.</summary>
    public void Invalidate() => valid = false;

    /// <summary>The pixel bounds of command <paramref name="index"/> of the list last updated, clipped as it draws; empty for clips.</summary>
    public PixelRect Bounds(int index) => current[index].Bounds;

    /// <summary>The pixels the clip of command <paramref name="index"/> of the list last updated lets through.</summary>
    public PixelRect Clip(int index) => current[index].Clip;

    /// <summary>
    /// Compares <paramref name="list"/> (its pixels offset by <paramref name="origin"/>, the view's corner) with the
    /// list of the last update, over a view of <paramref name="viewWidth"/> x <paramref name="viewHeight"/> pixels.
    /// </summary>
    public void Update(DrawList list, Vector2 origin, int viewWidth, int viewHeight)
    {
        if (viewWidth != width || viewHeight != height)
        {
            width = Math.Max(1, viewWidth);
            height = Math.Max(1, viewHeight);
            columns = (width + TileSize - 1) / TileSize;
            rows = (height + TileSize - 1) / TileSize;
            tiles = new bool[columns * rows];
            runs = new PixelRect[columns + 2];
            valid = false;
        }
        (previous, current) = (current, previous);
        (previousPoints, currentPoints) = (currentPoints, previousPoints);
        (previousHashes, currentHashes) = (currentHashes, previousHashes);
        previousCount = currentCount;
        Record(list, origin);
        Array.Clear(tiles);
        if (!valid)
        {
            for (int i = 0; i < currentCount; i++)
                current[i].Bounds = Measure(current[i]);
            MarkAll();
        }
        else
        {
            Match();
            if (!Full)
                BuildRects();
        }
        valid = true;
    }

    private void Record(DrawList list, Vector2 origin)
    {
        var cmds = list.Commands;
        var pts = list.Points;
        if (current.Length < cmds.Length)
        {
            current = new Entry[Math.Max(cmds.Length, current.Length * 2)];
            currentHashes = new int[current.Length];
        }
        if (currentPoints.Length < pts.Length)
            currentPoints = new Vector2[Math.Max(pts.Length, currentPoints.Length * 2)];
        for (int i = 0; i < pts.Length; i++)
            currentPoints[i] = pts[i] + origin;
        int depth = 0;
        clips[0] = new RectF(0f, 0f, width, height);
        for (int i = 0; i < cmds.Length; i++)
        {
            ref var e = ref current[i];
            e.Command = cmds[i];
            Offset(ref e.Command, origin);
            // Clips nest as the renderer nests them: rectangles intersected, then widened to whole pixels.
            if (e.Command.Kind == DrawKind.PushClip)
            {
                var r = e.Command.Rect.Intersect(clips[depth]);
                if (depth + 1 < clips.Length)
                    clips[++depth] = r;
            }
            else if (e.Command.Kind == DrawKind.PopClip && depth > 0)
            {
                depth--;
            }
            e.Clip = Scissor(clips[depth]);
            e.Hash = Hash(e, currentPoints);
            currentHashes[i] = e.Hash;
            e.Bounds = default;
        }
        currentCount = cmds.Length;
    }

    private static void Offset(ref DrawCommand c, Vector2 o)
    {
        c.Rect = new RectF(c.Rect.X + o.X, c.Rect.Y + o.Y, c.Rect.Width, c.Rect.Height);
        c.A += o;
        c.B += o;
    }

    /// <summary>The pixels a clip rectangle lets through, exactly as the renderer sets its scissor.</summary>
    public static PixelRect Scissor(RectF r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        return new PixelRect(x, y, x + (int)MathF.Ceiling(r.Width), y + (int)MathF.Ceiling(r.Height));
    }

    private void Match()
    {
        DamagedPixels = 0;
        int i = 0, j = 0;
        while (i < previousCount || j < currentCount)
        {
            if (i < previousCount && j < currentCount && Same(i, j))
            {
                current[j].Bounds = previous[i].Bounds;
                i++;
                j++;
                continue;
            }
            // Look for the nearest pair that matches again; what lies before it in either list has changed.
            int skipOld = previousCount - i, skipNew = currentCount - j;
            bool found = false;
            for (int step = 1; step <= LookAhead && !found; step++)
            {
                for (int a = 0; a <= step; a++)
                {
                    int b = step - a;
                    if (i + a < previousCount && j + b < currentCount && previousHashes[i + a] == currentHashes[j + b] && Same(i + a, j + b))
                    {
                        skipOld = a;
                        skipNew = b;
                        found = true;
                        break;
                    }
                }
            }
            if (!found)
            {
                // No resync near: take one command of each as changed in place and try again after them.
                skipOld = Math.Min(1, previousCount - i);
                skipNew = Math.Min(1, currentCount - j);
            }
            for (int k = 0; k < skipOld; k++)
                Mark(previous[i + k].Bounds);
            for (int k = 0; k < skipNew; k++)
            {
                ref var e = ref current[j + k];
                e.Bounds = Measure(e);
                Mark(e.Bounds);
            }
            i += skipOld;
            j += skipNew;
        }
        Full = false;
    }

    private bool Same(int i, int j)
    {
        ref readonly var p = ref previous[i];
        ref readonly var c = ref current[j];
        if (p.Hash != c.Hash || p.Clip != c.Clip)
            return false;
        ref readonly var a = ref p.Command;
        ref readonly var b = ref c.Command;
        if (a.Kind != b.Kind || a.Rect != b.Rect || a.A != b.A || a.B != b.B || a.Radius != b.Radius || a.Thickness != b.Thickness
            || a.Size != b.Size || a.Color != b.Color || a.Align != b.Align || a.PointCount != b.PointCount
            || !string.Equals(a.Text, b.Text, StringComparison.Ordinal))
            return false;
        if (a.Kind == DrawKind.Polygon)
        {
            for (int k = 0; k < a.PointCount; k++)
            {
                if (previousPoints[a.PointStart + k] != currentPoints[b.PointStart + k])
                    return false;
            }
        }
        return true;
    }

    private static int Hash(in Entry e, Vector2[] points)
    {
        ref readonly var c = ref e.Command;
        var h = new HashCode();
        h.Add(c.Kind);
        h.Add(c.Rect);
        h.Add(c.A);
        h.Add(c.B);
        h.Add(c.Radius);
        h.Add(c.Thickness);
        h.Add(c.Size);
        h.Add(c.Color);
        h.Add(c.Align);
        h.Add(e.Clip);
        if (c.Text != null)
            h.Add(string.GetHashCode(c.Text.AsSpan()));
        if (c.Kind == DrawKind.Polygon)
        {
            for (int k = 0; k < c.PointCount; k++)
                h.Add(points[c.PointStart + k]);
        }
        return h.ToHashCode();
    }

    /// <summary>The pixels a command can touch, clipped to the clip it draws under.</summary>
    private PixelRect Measure(in Entry e)
    {
        ref readonly var c = ref e.Command;
        float x0, y0, x1, y1;
        // Past the geometric edge: a pixel of anti-aliasing and a pixel of rounding, more for strokes.
        float m = 2f;
        switch (c.Kind)
        {
            case DrawKind.Rect:
            case DrawKind.RoundedRect:
                (x0, y0, x1, y1) = (c.Rect.X, c.Rect.Y, c.Rect.XMax, c.Rect.YMax);
                break;
            case DrawKind.RectOutline:
                (x0, y0, x1, y1) = (c.Rect.X, c.Rect.Y, c.Rect.XMax, c.Rect.YMax);
                m += MathF.Max(1f, c.Thickness);
                break;
            case DrawKind.Circle:
                (x0, y0, x1, y1) = (c.A.X - c.Radius, c.A.Y - c.Radius, c.A.X + c.Radius, c.A.Y + c.Radius);
                break;
            case DrawKind.CircleOutline:
            {
                float r = c.Radius + MathF.Max(0.5f, c.Thickness / 2f);
                (x0, y0, x1, y1) = (c.A.X - r, c.A.Y - r, c.A.X + r, c.A.Y + r);
                break;
            }
            case DrawKind.Line:
                (x0, y0, x1, y1) = (MathF.Min(c.A.X, c.B.X), MathF.Min(c.A.Y, c.B.Y), MathF.Max(c.A.X, c.B.X), MathF.Max(c.A.Y, c.B.Y));
                m += c.Thickness;
                break;
            case DrawKind.Polygon:
            {
                var p = currentPoints.AsSpan(c.PointStart, c.PointCount);
                (x0, y0, x1, y1) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
                foreach (var q in p)
                {
                    x0 = MathF.Min(x0, q.X);
                    y0 = MathF.Min(y0, q.Y);
                    x1 = MathF.Max(x1, q.X);
                    y1 = MathF.Max(y1, q.Y);
                }
                break;
            }
            case DrawKind.Text:
            {
                float size = c.Size;
                float w = measureText(c.Text!, size);
                float left = c.A.X - (c.Align == TextAlign.Center ? w / 2f : c.Align == TextAlign.Right ? w : 0f);
                int lines = 1;
                foreach (char ch in c.Text!)
                {
                    if (ch == '\n')
                        lines++;
                }
                // Glyph boxes carry padding and overhang their advance; lines stack a size and a little apart.
                float top = c.A.Y - size / 2f;
                (x0, y0, x1, y1) = (left, top, left + w, top + lines * size * 1.25f);
                m += size * 0.5f + 2f;
                break;
            }
            default:
                return default;
        }
        if (!(float.IsFinite(x0) && float.IsFinite(y0) && float.IsFinite(x1) && float.IsFinite(y1) && float.IsFinite(m)))
            return e.Clip;
        var box = new PixelRect(
            (int)Math.Clamp(MathF.Floor(x0 - m), -1e6f, 1e6f), (int)Math.Clamp(MathF.Floor(y0 - m), -1e6f, 1e6f),
            (int)Math.Clamp(MathF.Ceiling(x1 + m), -1e6f, 1e6f), (int)Math.Clamp(MathF.Ceiling(y1 + m), -1e6f, 1e6f));
        return box.Intersect(e.Clip);
    }

    private void Mark(PixelRect r)
    {
        r = r.Intersect(new PixelRect(0, 0, width, height));
        if (r.IsEmpty)
            return;
        int c0 = r.X0 / TileSize, c1 = (r.X1 - 1) / TileSize, r0 = r.Y0 / TileSize, r1 = (r.Y1 - 1) / TileSize;
        for (int y = r0; y <= r1; y++)
        {
            for (int x = c0; x <= c1; x++)
                tiles[y * columns + x] = true;
        }
    }

    private void MarkAll()
    {
        Full = true;
        rects[0] = new PixelRect(0, 0, width, height);
        RectCount = 1;
        DamagedPixels = (long)width * height;
    }

    /// <summary>Runs of damaged tiles per row, stacked where rows repeat the same run, then merged down to the limit.</summary>
    private void BuildRects()
    {
        // Runs of the row above that can still grow downwards sit at the start of 'runs', the new row's after them.
        int open = 0;
        RectCount = 0;
        for (int y = 0; y <= rows; y++)
        {
            int count = 0;
            if (y < rows)
            {
                for (int x = 0; x < columns; x++)
                {
                    if (!tiles[y * columns + x])
                        continue;
                    int start = x;
                    while (x + 1 < columns && tiles[y * columns + x + 1])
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
                {
                    runs[open + same] = runs[open + same] with { Y0 = r.Y0 };
                }
                else
                {
                    Close(r);
                }
            }
            // The new row's runs become the open ones.
            for (int n = 0; n < count; n++)
                runs[n] = runs[open + n];
            open = count;
        }

        Disjoin();
        long pixels = 0;
        for (int k = 0; k < RectCount; k++)
        {
            var t = rects[k];
            rects[k] = new PixelRect(t.X0 * TileSize, t.Y0 * TileSize, Math.Min(width, t.X1 * TileSize), Math.Min(height, t.Y1 * TileSize));
            pixels += rects[k].Area;
        }
        DamagedPixels = pixels;
    }

    private void Close(PixelRect r)
    {
        if (RectCount < MaxRects)
        {
            rects[RectCount++] = r;
            return;
        }
        // Full: merge the new one into the rectangle that grows least by taking it in.
        int best = 0;
        long bestGrowth = long.MaxValue;
        for (int k = 0; k < RectCount; k++)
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

    /// <summary>Merges overlapping rectangles until none overlap: a pixel drawn in two passes would blend twice.</summary>
    private void Disjoin()
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int a = 0; a < RectCount && !merged; a++)
            {
                for (int b = a + 1; b < RectCount; b++)
                {
                    if (rects[a].Overlaps(rects[b]))
                    {
                        rects[a] = rects[a].Union(rects[b]);
                        rects[b] = rects[--RectCount];
                        merged = true;
                        break;
                    }
                }
            }
        }
    }

    private struct Entry
    {
        public DrawCommand Command;
        public PixelRect Clip;
        public PixelRect Bounds;
        public int Hash;
    }
}
