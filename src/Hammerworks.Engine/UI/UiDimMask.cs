using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.UI;

/// <summary>
/// A dimming layer over its rectangle with a round hole where <see cref="Hole"/> lies (a circle filling the hole
/// node's rectangle). It catches the pointer everywhere except inside the hole, so only the element the hole shows
/// can be touched.
/// </summary>
public sealed class UiDimMask : UiGraphic
{
    private const int Segments = 64;
    private readonly Vector2[] ring = new Vector2[4];

    public UiDimMask() => Color = new Color(0f, 0f, 0f, 0.7f);

    public RectTransform? Hole { get; set; }

    /// <summary>
    /// A ring drawn over the hole's edge (smooth where the renderer smooths circles), so the cut-out reads as a lens
    /// rather than a jagged polygon. Clear draws none.
    /// </summary>
    public Color RimColor { get; set; } = Color.Clear;

    public float RimWidth { get; set; }

    /// <summary>The hole's centre and radius in this node's local space; false when there is no hole.</summary>
    public bool TryGetHole(out Vector2 center, out float radius)
    {
        center = default;
        radius = 0f;
        if (Hole == null || !Hole.Node.ActiveInHierarchy)
            return false;
        var holeToCanvas = UiLayout.GetCanvasMatrix(Hole.Node);
        if (!Matrix3x2.Invert(UiLayout.GetCanvasMatrix(Node), out var canvasToLocal))
            return false;
        var m = holeToCanvas * canvasToLocal;
        var r = UiLayout.GetLocalRect(Hole.Node);
        center = Vector2.Transform(r.Center, m);
        var edge = Vector2.Transform(new Vector2(r.Center.X + MathF.Min(r.Width, r.Height) * 0.5f, r.Center.Y), m);
        radius = Vector2.Distance(center, edge);
        return radius > 0f;
    }

    public override bool HitTest(Vector2 localPoint, RectF rect)
    {
        if (!rect.Contains(localPoint))
            return false;
        return !TryGetHole(out var c, out var r) || Vector2.DistanceSquared(localPoint, c) > r * r;
    }

    public override void Draw(DrawList list, RectF rect)
    {
        if (Color.A <= 0f)
            return;
        if (!TryGetHole(out var c, out var radius) || !rect.Contains(c))
        {
            list.FillRect(rect, Color);
            return;
        }
        // With a rim the dimming starts under the rim's outer half, which hides the polygon's hard edge.
        bool rim = RimColor.A > 0f && RimWidth > 0f;
        float inner = rim ? radius + (RimWidth * 0.5f) : radius;
        // The ring between the circle and the rectangle, cut along rays from the centre into convex pieces;
        // the rays through the corners are among them, so no piece wraps a corner.
        Span<float> angles = stackalloc float[Segments + 5];
        int n = 0;
        for (int i = 0; i < Segments; i++)
            angles[n++] = i * MathF.Tau / Segments;
        angles[n++] = Angle(new Vector2(rect.XMax, rect.Y) - c);
        angles[n++] = Angle(new Vector2(rect.XMax, rect.YMax) - c);
        angles[n++] = Angle(new Vector2(rect.X, rect.YMax) - c);
        angles[n++] = Angle(new Vector2(rect.X, rect.Y) - c);
        angles = angles[..n];
        angles.Sort();
        for (int i = 0; i < n; i++)
        {
            float a0 = angles[i], a1 = i + 1 < n ? angles[i + 1] : angles[0] + MathF.Tau;
            if (a1 - a0 < 1e-5f)
                continue;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            float t0 = RayToRect(c, d0, rect), t1 = RayToRect(c, d1, rect);
            ring[0] = c + d0 * MathF.Min(inner, t0);
            ring[1] = c + d0 * t0;
            ring[2] = c + d1 * t1;
            ring[3] = c + d1 * MathF.Min(inner, t1);
            list.FillPolygon(ring, Color);
        }

        if (rim)
            list.StrokeCircle(c, radius, RimWidth, RimColor);
    }

    private static float Angle(Vector2 v)
    {
        float a = MathF.Atan2(v.Y, v.X);
        return a < 0f ? a + MathF.Tau : a;
    }

    // Distance from a point inside the rectangle along a unit direction to its edge.
    private static float RayToRect(Vector2 c, Vector2 d, RectF r)
    {
        float tx = d.X > 1e-6f ? (r.XMax - c.X) / d.X : d.X < -1e-6f ? (r.X - c.X) / d.X : float.MaxValue;
        float ty = d.Y > 1e-6f ? (r.YMax - c.Y) / d.Y : d.Y < -1e-6f ? (r.Y - c.Y) / d.Y : float.MaxValue;
        return MathF.Max(0f, MathF.Min(tx, ty));
    }
}
