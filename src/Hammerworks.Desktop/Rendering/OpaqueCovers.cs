using Hammerworks.Engine.Rendering;

namespace Hammerworks.Desktop.Rendering;

/// <summary>
/// The opaque rectangles of a frame's list, whole pixels each one paints with its colour alone. A command whose
/// pixels all lie under a later cover is never seen: the cover replaces every one of them, so it is not drawn.
/// Panels, windows and walls hide a good part of what lies under them.
/// </summary>
public sealed class OpaqueCovers
{
    // Small covers hide little and each costs a test per command.
    private const long MinArea = 2048;

    // The smooth coverage ramp is one pixel wide about the edge: two pixels in, a rounded shape is whole.
    private const float EdgeInset = 2f;

    private Cover[] all = new Cover[256];
    private int allCount;
    private Cover[] local = new Cover[256];
    private int localCount;

    /// <summary>Finds the covers of <paramref name="list"/>; bounds and clips come from the tracker that last saw it.</summary>
    public void Build(DrawList list, DamageTracker damage, bool smoothShapes)
    {
        allCount = 0;
        var cmds = list.Commands;
        for (int i = 0; i < cmds.Length; i++)
        {
            ref readonly var c = ref cmds[i];
            if (c.Color.A < 1f || (c.Kind != DrawKind.Rect && c.Kind != DrawKind.RoundedRect))
                continue;
            var clip = damage.Clip(i);
            float x0 = c.Rect.X, y0 = c.Rect.Y, x1 = c.Rect.XMax, y1 = c.Rect.YMax;
            float r = c.Kind == DrawKind.RoundedRect ? MathF.Min(c.Radius, MathF.Min(c.Rect.Width, c.Rect.Height) / 2f) : 0f;
            if (c.Kind == DrawKind.RoundedRect && r >= SmoothShapes.MinSmoothRadius)
            {
                // Raylib's own rounded shape (no shader) is hard-edged but its corner fans are not known here.
                if (!smoothShapes)
                    continue;
                Add(i, Inner(x0 + EdgeInset, y0 + r, x1 - EdgeInset, y1 - r).Intersect(clip));
                Add(i, Inner(x0 + r, y0 + EdgeInset, x1 - r, y1 - EdgeInset).Intersect(clip));
                continue;
            }
            // A flat rectangle paints the pixels whose centres lie inside it.
            Add(i, Inner(x0, y0, x1, y1).Intersect(clip));
        }
    }

    /// <summary>No covers: every command is drawn (the whole redraw the kept frames are checked against).</summary>
    public void Clear()
    {
        allCount = 0;
        localCount = 0;
    }

    private static PixelRect Inner(float x0, float y0, float x1, float y1)
    {
        if (!(float.IsFinite(x0) && float.IsFinite(y0) && float.IsFinite(x1) && float.IsFinite(y1)))
            return default;
        return new PixelRect(
            (int)Math.Clamp(MathF.Ceiling(x0), -1e6f, 1e6f), (int)Math.Clamp(MathF.Ceiling(y0), -1e6f, 1e6f),
            (int)Math.Clamp(MathF.Floor(x1), -1e6f, 1e6f), (int)Math.Clamp(MathF.Floor(y1), -1e6f, 1e6f));
    }

    private void Add(int index, PixelRect r)
    {
        if (r.Area < MinArea)
            return;
        if (allCount == all.Length)
            Array.Resize(ref all, all.Length * 2);
        all[allCount++] = new Cover(index, r);
    }

    /// <summary>Keeps the covers that reach <paramref name="area"/>, cut to it, for the tests of one pass.</summary>
    public void BeginArea(PixelRect area)
    {
        localCount = 0;
        for (int k = 0; k < allCount; k++)
        {
            var r = all[k].Rect.Intersect(area);
            if (r.IsEmpty)
                continue;
            if (localCount == local.Length)
                Array.Resize(ref local, local.Length * 2);
            local[localCount++] = new Cover(all[k].Index, r);
        }
    }

    /// <summary>Whether a cover drawn after command <paramref name="index"/> holds all of <paramref name="pixels"/>.</summary>
    public bool Hides(int index, PixelRect pixels)
    {
        if (pixels.IsEmpty)
            return true;
        for (int k = localCount - 1; k >= 0; k--)
        {
            ref readonly var c = ref local[k];
            if (c.Index <= index)
                return false;
            var r = c.Rect;
            if (pixels.X0 >= r.X0 && pixels.Y0 >= r.Y0 && pixels.X1 <= r.X1 && pixels.Y1 <= r.Y1)
                return true;
        }
        return false;
    }

    private readonly record struct Cover(int Index, PixelRect Rect);
}
