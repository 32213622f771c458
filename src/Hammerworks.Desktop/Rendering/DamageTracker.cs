using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// Finds where a frame's draw list paints differently from the last frame's, as a few rectangles of the view. The
/// lists' painting commands are matched in order, command by command (stepping over inserted or dropped runs of any
/// length); what no command of the other frame matches is damage, old place and new. A pixel outside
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

    /// <summary>
    /// What one more pass costs against repainted pixels, in pixels: a pass restarts the list's state changes (a draw
    /// call or scissor change is some 10 us under software GL, a repainted pixel some 25-30 ns with its overdraw).
    /// </summary>
    public const long PassCost = 3072;

    // The matcher finds where the two lists agree again through a table of each list's hashes, however far ahead
    // (a whole window inserted before the rest); a run of equal commands is followed this far, no further.
    private const int MaxChain = 64;

    // A resync this far ahead is taken only if the next pair agrees too, so one stray equal command does not skip a run.
    private const int SureSkip = 4;

    private readonly Func<string, float, float> measureText;
    private readonly DamageGrid grid = new(TileSize, MaxRects, PassCost);
    private Snapshot previous = new();
    private Snapshot current = new();
    private bool valid;
    private int width;
    private int height;
    // The clip stack while a list is recorded: rectangles as the list gives them, and the pixels each lets through.
    private readonly RectF[] clipRects = new RectF[32];
    private readonly PixelRect[] clips = new PixelRect[32];
    private readonly PixelRect[] whole = new PixelRect[1];

    /// <param name="measureText">The pixel width of a text at a pixel size, as the renderer draws it.</param>
    public DamageTracker(Func<string, float, float> measureText) => this.measureText = measureText;

    /// <summary>The damaged rectangles found by the last <see cref="Update"/>, disjoint, in view pixels.</summary>
    public ReadOnlySpan<PixelRect> Rects => Full ? whole.AsSpan() : grid.Rects;

    public int RectCount => Full ? 1 : grid.Count;

    /// <summary>Whether the last update damaged the whole view (the first frame, or after <see cref="Invalidate"/>).</summary>
    public bool Full { get; private set; }

    /// <summary>Pixels damaged by the last update.</summary>
    public long DamagedPixels { get; private set; }

    /// <summary>The next update damages everything: what was drawn before is gone or no longer trusted.</summary>
    public void Invalidate() => valid = false;

    /// <summary>The pixel bounds of command <paramref name="index"/> of the list last updated, clipped as it draws; empty for clips.</summary>
    public PixelRect Bounds(int index) => current.Bounds[index];

    /// <summary>The pixels the clip of command <paramref name="index"/> of the list last updated lets through.</summary>
    public PixelRect Clip(int index) => current.Clips[index];

    /// <summary>
    /// Compares <paramref name="list"/> (its pixels offset by <paramref name="origin"/>, the view's corner) with the
    /// list of the last update, over a view of <paramref name="viewWidth"/> x <paramref name="viewHeight"/> pixels.
    /// </summary>
    public void Update(DrawList list, Vector2 origin, int viewWidth, int viewHeight)
    {
        width = Math.Max(1, viewWidth);
        height = Math.Max(1, viewHeight);
        if (grid.Resize(width, height))
            valid = false;
        (previous, current) = (current, previous);
        Record(list, origin);
        // Commands are kept as the list holds them; a moved origin moves every pixel.
        if (origin != previous.Origin)
            valid = false;
        grid.Clear();
        if (!valid)
        {
            for (int k = 0; k < current.PaintCount; k++)
            {
                int i = current.Paint[k];
                current.Bounds[i] = Measure(current, i);
            }
            Full = true;
            whole[0] = new PixelRect(0, 0, width, height);
            DamagedPixels = (long)width * height;
        }
        else
        {
            Full = false;
            Match();
            DamagedPixels = grid.Build();
        }
        valid = true;
    }

    private void Record(DrawList list, Vector2 origin)
    {
        var s = current;
        var cmds = list.Commands;
        s.Ensure(cmds.Length, list.Points.Length);
        cmds.CopyTo(s.Commands);
        list.Points.CopyTo(s.Points);
        s.Count = cmds.Length;
        s.Origin = origin;
        int depth = 0;
        var rects = clipRects;
        rects[0] = new RectF(-origin.X, -origin.Y, width, height);
        clips[0] = Scissor(new RectF(0f, 0f, width, height));
        int paint = 0;
        for (int i = 0; i < cmds.Length; i++)
        {
            ref readonly var c = ref s.Commands[i];
            s.Bounds[i] = default;
            // Clips nest as the renderer nests them: rectangles intersected, then widened to whole pixels. They paint
            // nothing themselves; what they change is each painting command's clip.
            if (c.Kind == DrawKind.PushClip)
            {
                var r = c.Rect.Intersect(rects[depth]);
                if (depth + 1 < rects.Length)
                {
                    rects[++depth] = r;
                    clips[depth] = Scissor(new RectF(r.X + origin.X, r.Y + origin.Y, r.Width, r.Height));
                }
                s.Clips[i] = clips[depth];
                continue;
            }
            if (c.Kind == DrawKind.PopClip)
            {
                if (depth > 0)
                    depth--;
                s.Clips[i] = clips[depth];
                continue;
            }
            var clip = clips[depth];
            s.Clips[i] = clip;
            s.Paint[paint] = i;
            s.PaintHash[paint] = Hash(c, clip, s.Points);
            paint++;
        }
        s.PaintCount = paint;
        s.Index();
    }

    /// <summary>The pixels a clip rectangle lets through, exactly as the renderer sets its scissor.</summary>
    public static PixelRect Scissor(RectF r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        return new PixelRect(x, y, x + (int)MathF.Ceiling(r.Width), y + (int)MathF.Ceiling(r.Height));
    }

    /// <summary>
    /// Pairs the painting commands of the two lists in order; what stays unpaired is damage, old place and new. Any
    /// pairing in order is sound (a pixel outside the damage meets the same commands in the same order), so the
    /// search only decides how much is found unchanged.
    /// </summary>
    private void Match()
    {
        var p = previous;
        var c = current;
        int i = 0, j = 0;
        while (i < p.PaintCount && j < c.PaintCount)
        {
            if (p.PaintHash[i] == c.PaintHash[j] && Same(p.Paint[i], c.Paint[j]))
            {
                c.Bounds[c.Paint[j]] = p.Bounds[p.Paint[i]];
                i++;
                j++;
                continue;
            }
            // The nearest place where the old command shows again (commands were inserted before it), or the new one
            // showed before (commands were dropped); else the two changed in place.
            int inserted = Find(c, j, p, i, old: false);
            int dropped = Find(p, i, c, j, old: true);
            int skipOld = 1, skipNew = 1;
            if (inserted > 0 && (dropped < 0 || inserted <= dropped))
                (skipOld, skipNew) = (0, inserted);
            else if (dropped > 0)
                (skipOld, skipNew) = (dropped, 0);
            for (int k = 0; k < skipOld; k++)
                grid.Mark(p.Bounds[p.Paint[i + k]]);
            for (int k = 0; k < skipNew; k++)
                MarkNew(c.Paint[j + k]);
            i += skipOld;
            j += skipNew;
        }
        for (; i < p.PaintCount; i++)
            grid.Mark(p.Bounds[p.Paint[i]]);
        for (; j < c.PaintCount; j++)
            MarkNew(c.Paint[j]);
    }

    private void MarkNew(int index)
    {
        var b = Measure(current, index);
        current.Bounds[index] = b;
        grid.Mark(b);
    }

    /// <summary>
    /// How far past <paramref name="at"/> in <paramref name="list"/> the command <paramref name="other"/>[<paramref name="from"/>]
    /// shows again, or -1 when it does not.
    /// </summary>
    private int Find(Snapshot list, int at, Snapshot other, int from, bool old)
    {
        int hash = other.PaintHash[from];
        int steps = 0;
        for (int k = list.Head(hash); k >= 0 && steps < MaxChain; k = list.Next[k], steps++)
        {
            if (k <= at || list.PaintHash[k] != hash)
                continue;
            if (!(old ? Same(list.Paint[k], other.Paint[from]) : Same(other.Paint[from], list.Paint[k])))
                continue;
            int skip = k - at;
            bool sure = skip <= SureSkip || k + 1 >= list.PaintCount || from + 1 >= other.PaintCount
                || (old ? Same(list.Paint[k + 1], other.Paint[from + 1]) : Same(other.Paint[from + 1], list.Paint[k + 1]));
            if (sure)
                return skip;
        }
        return -1;
    }

    /// <summary>Whether command <paramref name="i"/> of the last list paints exactly as command <paramref name="j"/> of this one.</summary>
    private bool Same(int i, int j)
    {
        var p = previous;
        var q = current;
        if (p.Clips[i] != q.Clips[j])
            return false;
        ref readonly var a = ref p.Commands[i];
        ref readonly var b = ref q.Commands[j];
        if (a.Kind != b.Kind || a.Rect != b.Rect || a.A != b.A || a.B != b.B || a.Radius != b.Radius || a.Thickness != b.Thickness
            || a.Size != b.Size || a.Color != b.Color || a.Align != b.Align || a.PointCount != b.PointCount
            || !string.Equals(a.Text, b.Text, StringComparison.Ordinal))
        {
            return false;
        }

        if (a.Kind == DrawKind.Polygon)
        {
            var pa = p.Points.AsSpan(a.PointStart, a.PointCount);
            var pb = q.Points.AsSpan(b.PointStart, b.PointCount);
            for (int k = 0; k < pa.Length; k++)
            {
                if (pa[k] != pb[k])
                    return false;
            }
        }
        return true;
    }

    // Equal commands hash equal: every field Same compares goes in, with -0 taken as 0.
    private static int Hash(in DrawCommand c, PixelRect clip, Vector2[] points)
    {
        uint h = Mix(0x165667B1u, (uint)c.Kind);
        h = Mix(h, c.Rect.X);
        h = Mix(h, c.Rect.Y);
        h = Mix(h, c.Rect.Width);
        h = Mix(h, c.Rect.Height);
        h = Mix(h, c.A.X);
        h = Mix(h, c.A.Y);
        h = Mix(h, c.B.X);
        h = Mix(h, c.B.Y);
        h = Mix(h, c.Radius);
        h = Mix(h, c.Thickness);
        h = Mix(h, c.Size);
        h = Mix(h, c.Color.R);
        h = Mix(h, c.Color.G);
        h = Mix(h, c.Color.B);
        h = Mix(h, c.Color.A);
        h = Mix(h, (uint)c.Align);
        h = Mix(h, (uint)clip.X0);
        h = Mix(h, (uint)clip.Y0);
        h = Mix(h, (uint)clip.X1);
        h = Mix(h, (uint)clip.Y1);
        if (c.Text != null)
            h = Mix(h, (uint)string.GetHashCode(c.Text.AsSpan()));
        if (c.Kind == DrawKind.Polygon)
        {
            foreach (var q in points.AsSpan(c.PointStart, c.PointCount))
                h = Mix(Mix(h, q.X), q.Y);
        }
        return (int)h;
    }

    private static uint Mix(uint h, float v) => Mix(h, BitConverter.SingleToUInt32Bits(v + 0f));

    private static uint Mix(uint h, uint v) => BitOperations.RotateLeft(h + v * 0x85EBCA77u, 13) * 0x9E3779B1u;

    /// <summary>The pixels a command can touch, clipped to the clip it draws under.</summary>
    private PixelRect Measure(Snapshot s, int index)
    {
        ref readonly var c = ref s.Commands[index];
        var clip = s.Clips[index];
        var o = s.Origin;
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
                // A stroke reaches half its width past its ends and sides, a square or round cap included.
                m += MathF.Max(0f, c.Thickness) / 2f;
                break;
            case DrawKind.Polygon:
            {
                var p = s.Points.AsSpan(c.PointStart, c.PointCount);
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
            return clip;
        x0 += o.X;
        x1 += o.X;
        y0 += o.Y;
        y1 += o.Y;
        var box = new PixelRect(
            (int)Math.Clamp(MathF.Floor(x0 - m), -1e6f, 1e6f), (int)Math.Clamp(MathF.Floor(y0 - m), -1e6f, 1e6f),
            (int)Math.Clamp(MathF.Ceiling(x1 + m), -1e6f, 1e6f), (int)Math.Clamp(MathF.Ceiling(y1 + m), -1e6f, 1e6f));
        return box.Intersect(clip);
    }

    /// <summary>One frame's list as the tracker keeps it: the commands and points copied, each command's clip and bounds.</summary>
    private sealed class Snapshot
    {
        public DrawCommand[] Commands = new DrawCommand[1024];
        public Vector2[] Points = new Vector2[1024];
        public PixelRect[] Clips = new PixelRect[1024];
        public PixelRect[] Bounds = new PixelRect[1024];
        // The painting commands (clips left out) in order, and their hashes.
        public int[] Paint = new int[1024];
        public int[] PaintHash = new int[1024];
        // The painting commands by hash: the first of a bucket, then each one's next in the bucket, in list order.
        private int[] heads = new int[2048];
        public int[] Next = new int[1024];
        public int Count;
        public int PaintCount;
        public Vector2 Origin;

        public void Ensure(int commands, int points)
        {
            if (Commands.Length < commands)
            {
                int n = Math.Max(commands, Commands.Length * 2);
                Commands = new DrawCommand[n];
                Clips = new PixelRect[n];
                Bounds = new PixelRect[n];
                Paint = new int[n];
                PaintHash = new int[n];
                Next = new int[n];
                heads = new int[2 * int.Max(2048, (int)BitOperations.RoundUpToPowerOf2((uint)n))];
            }
            if (Points.Length < points)
                Points = new Vector2[Math.Max(points, Points.Length * 2)];
        }

        public void Index()
        {
            Array.Fill(heads, -1);
            int mask = heads.Length - 1;
            for (int k = PaintCount - 1; k >= 0; k--)
            {
                ref int head = ref heads[PaintHash[k] & mask];
                Next[k] = head;
                head = k;
            }
        }

        /// <summary>The first painting command in the bucket of <paramref name="hash"/>, or -1.</summary>
        public int Head(int hash) => heads[hash & (heads.Length - 1)];
    }
}
