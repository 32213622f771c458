/*
 * Decides how two placed circles or boxes touch and where a ray first meets one. Collide rejects
 * pairs by their stored bounds, then picks a test by the two kinds; that test fills a manifold
 * with a normal, a penetration depth and a contact point. Box pairs go through a separating-axis
 * test and then a corner search built on ContainsPoint, which RayCast also uses to settle rays
 * that start inside. Shapes must arrive with Min and Max up to date, since the early exit and a
 * contact fallback read them.
 */
using System.Numerics;

namespace Hammerworks.Engine.Physics;

/// <summary>Overlap, containment and ray tests between world shapes. Pure functions, no state.</summary>
public static class ShapeMath
{
    private const float Epsilon = 1e-6f;

    /// <summary>True when the shapes overlap (touching counts); the manifold's normal points from a to b.</summary>
    public static bool Collide(in WorldShape a, in WorldShape b, out Manifold m)
    {
        m = default;
        if (!a.BoundsOverlap(b))
        {
            return false;
        }
        if (a.Kind == ShapeKind.Circle)
        {
            return b.Kind == ShapeKind.Circle ? CircleCircle(a, b, out m) : CircleBox(a, b, out m);
        }
        if (b.Kind == ShapeKind.Circle)
        {
            // CircleBox takes the circle first, so the pair is swapped and its normal, which then
            // points from b to a, is turned round.
            if (!CircleBox(b, a, out m))
            {
                return false;
            }
            m.Normal = -m.Normal;
            return true;
        }
        return BoxBox(a, b, out m);
    }

    private static bool CircleCircle(in WorldShape a, in WorldShape b, out Manifold m)
    {
        m = default;
        Vector2 d = b.Center - a.Center;
        float r = a.Radius + b.Radius;
        float distSq = d.LengthSquared();
        if (distSq > r * r)
        {
            return false;
        }
        float dist = MathF.Sqrt(distSq);
        // Concentric circles (two products dropped at one point) have no direction between them; part them
        // sideways, so they queue along a belt instead of standing in a tower.
        m.Normal = dist > Epsilon ? d / dist : Vector2.UnitX;
        m.Penetration = r - dist;
        // Halfway through the overlap: radii 1 and 1 with centres 1.5 apart give a penetration of
        // 0.5 and a point 0.75 from a's centre.
        m.Point = a.Center + m.Normal * (a.Radius - m.Penetration * 0.5f);
        return true;
    }

    /// <summary>Circle a against box b; the normal points from the circle to the box.</summary>
    private static bool CircleBox(in WorldShape circle, in WorldShape box, out Manifold m)
    {
        m = default;
        Vector2 p = box.ToLocal(circle.Center);
        Vector2 h = box.HalfExtents;
        // Clamping the centre in the box's own axes gives the nearest point of the box; when the
        // centre is inside, q equals p and d is zero.
        var q = new Vector2(Math.Clamp(p.X, -h.X, h.X), Math.Clamp(p.Y, -h.Y, h.Y));
        Vector2 d = p - q;
        float distSq = d.LengthSquared();
        Vector2 localNormal; // from the box toward the circle
        if (distSq > Epsilon * Epsilon)
        {
            if (distSq > circle.Radius * circle.Radius)
            {
                return false;
            }
            float dist = MathF.Sqrt(distSq);
            localNormal = d / dist;
            m.Penetration = circle.Radius - dist;
            m.Point = box.ToWorld(q);
        }
        else
        {
            // The centre is inside the box: leave through the nearest face.
            float dx = h.X - MathF.Abs(p.X);
            float dy = h.Y - MathF.Abs(p.Y);
            // The smaller depth wins, and a tie goes to the y faces. With half extents (2, 1) and
            // p = (1.5, 0.2), dx is 0.5 and dy is 0.8, so the circle leaves through +x with a
            // penetration of radius + 0.5.
            if (dy <= dx)
            {
                localNormal = new Vector2(0f, p.Y >= 0f ? 1f : -1f);
                m.Penetration = circle.Radius + dy;
                m.Point = box.ToWorld(new Vector2(p.X, localNormal.Y * h.Y));
            }
            else
            {
                localNormal = new Vector2(p.X >= 0f ? 1f : -1f, 0f);
                m.Penetration = circle.Radius + dx;
                m.Point = box.ToWorld(new Vector2(localNormal.X * h.X, p.Y));
            }
        }
        // Rotates the normal back to world axes; it still points from box to circle, hence the
        // negation below.
        Vector2 worldNormal = box.AxisX * localNormal.X + box.AxisY * localNormal.Y;
        m.Normal = -worldNormal;
        return true;
    }

    private static bool BoxBox(in WorldShape a, in WorldShape b, out Manifold m)
    {
        m = default;
        Vector2 d = b.Center - a.Center;
        float best = float.MaxValue;
        Vector2 bestAxis = Vector2.UnitY;
        // Two boxes are apart exactly when one of their four face axes separates them, so the
        // first failing axis ends the test. Otherwise the axis with the least overlap is the
        // shortest way out and becomes the normal.
        if (!TestAxis(a.AxisX, a, b, d, ref best, ref bestAxis)
            || !TestAxis(a.AxisY, a, b, d, ref best, ref bestAxis)
            || !TestAxis(b.AxisX, a, b, d, ref best, ref bestAxis)
            || !TestAxis(b.AxisY, a, b, d, ref best, ref bestAxis))
        {
            return false;
        }
        m.Normal = bestAxis;
        m.Penetration = best;
        m.Point = BoxContactPoint(a, b);
        return true;
    }

    private static bool TestAxis(Vector2 axis, in WorldShape a, in WorldShape b, Vector2 d, ref float best, ref Vector2 bestAxis)
    {
        float ra = ProjectedRadius(a, axis);
        float rb = ProjectedRadius(b, axis);
        float dist = Vector2.Dot(d, axis);
        float overlap = ra + rb - MathF.Abs(dist);
        // Zero overlap passes, which is what makes touching count.
        if (overlap < 0f)
        {
            return false;
        }
        // The strict comparison keeps the earlier axis on a tie, so a's axes win over b's when the
        // boxes are aligned.
        if (overlap < best)
        {
            best = overlap;
            // d runs from a to b, so flipping the axis when dist is negative keeps the normal
            // pointing toward b.
            bestAxis = dist >= 0f ? axis : -axis;
        }
        return true;
    }

    private static float ProjectedRadius(in WorldShape box, Vector2 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector2.Dot(box.AxisX, axis)) + box.HalfExtents.Y * MathF.Abs(Vector2.Dot(box.AxisY, axis));

    /// <summary>The mean of the corners of each box that lie in the other; the middle of the overlap of the bounds when none do.</summary>
    private static Vector2 BoxContactPoint(in WorldShape a, in WorldShape b)
    {
        Vector2 sum = Vector2.Zero;
        int count = 0;
        AddCornersInside(a, b, ref sum, ref count);
        AddCornersInside(b, a, ref sum, ref count);
        if (count > 0)
        {
            return sum / count;
        }
        // Boxes crossed like a plus sign overlap with no corner of either inside the other.
        Vector2 lo = Vector2.Max(a.Min, b.Min);
        Vector2 hi = Vector2.Min(a.Max, b.Max);
        return (lo + hi) * 0.5f;
    }

    private static void AddCornersInside(in WorldShape from, in WorldShape inside, ref Vector2 sum, ref int count)
    {
        for (int i = 0; i < 4; i++)
        {
            // Bit 0 of i picks the x side and bit 1 the y side: i = 2 gives (-X, +Y).
            var local = new Vector2((i & 1) == 0 ? -from.HalfExtents.X : from.HalfExtents.X, (i & 2) == 0 ? -from.HalfExtents.Y : from.HalfExtents.Y);
            Vector2 corner = from.ToWorld(local);
            if (ContainsPoint(inside, corner))
            {
                sum += corner;
                count++;
            }
        }
    }

    public static bool ContainsPoint(in WorldShape s, Vector2 point)
    {
        if (s.Kind == ShapeKind.Circle)
        {
            return Vector2.DistanceSquared(s.Center, point) <= s.Radius * s.Radius;
        }
        Vector2 p = s.ToLocal(point);
        // Lets corners lying on an edge count in spite of rounding; the circle test has no such
        // margin.
        const float tolerance = 1e-4f;
        return MathF.Abs(p.X) <= s.HalfExtents.X + tolerance && MathF.Abs(p.Y) <= s.HalfExtents.Y + tolerance;
    }

    /// <summary>True when a circle overlaps the shape (touching counts).</summary>
    public static bool OverlapsCircle(in WorldShape s, Vector2 center, float radius)
    {
        WorldShape probe = WorldShape.Circle(center, radius);
        return Collide(probe, s, out _);
    }

    /// <summary>
    /// Casts a ray against the shape. A ray that starts inside hits at distance 0 with the normal against its direction.
    /// </summary>
    public static bool RayCast(in WorldShape s, Vector2 origin, Vector2 direction, float maxDistance, out float distance, out Vector2 normal)
    {
        // The direction must have unit length, because the circle's quadratic takes its squared
        // length as 1. On a miss the out values stay as set here and mean nothing.
        distance = 0f;
        normal = -direction;
        if (ContainsPoint(s, origin))
        {
            return true;
        }
        if (s.Kind == ShapeKind.Circle)
        {
            Vector2 m = origin - s.Center;
            float b = Vector2.Dot(m, direction);
            float c = m.LengthSquared() - s.Radius * s.Radius;
            // The origin is outside by now, so a ray heading away from the centre cannot hit.
            if (b > 0f)
            {
                return false;
            }
            float disc = b * b - c;
            if (disc < 0f)
            {
                return false;
            }
            // The smaller root is the entry point. From (-3, 0) along (1, 0) to a unit circle at
            // the origin, b = -3, c = 8 and disc = 1, so t = 2.
            float t = -b - MathF.Sqrt(disc);
            if (t < 0f || t > maxDistance)
            {
                return false;
            }
            distance = t;
            normal = Vector2.Normalize(origin + direction * t - s.Center);
            return true;
        }
        Vector2 o = s.ToLocal(origin);
        var dir = new Vector2(Vector2.Dot(direction, s.AxisX), Vector2.Dot(direction, s.AxisY));
        float tMin = 0f, tMax = maxDistance;
        int hitAxis = -1;
        float hitSign = 0f;
        // Narrows the span tMin to tMax by the stretch of the ray between the two faces of each
        // axis; the ray hits if something is left. Starting tMax at maxDistance also rules out
        // entries beyond reach.
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y;
            float da = axis == 0 ? dir.X : dir.Y;
            float h = axis == 0 ? s.HalfExtents.X : s.HalfExtents.Y;
            // A ray parallel to these faces never crosses them, so it misses unless it already
            // runs between them; this also avoids dividing by zero.
            if (MathF.Abs(da) < Epsilon)
            {
                if (oa < -h || oa > h)
                {
                    return false;
                }
                continue;
            }
            float t1 = (-h - oa) / da;
            float t2 = (h - oa) / da;
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            // The latest entry is the true one, and its face gives the normal: sign is -1 for the
            // low face and 1 for the high face, reached when the ray runs backward.
            if (t1 > tMin)
            {
                tMin = t1;
                hitAxis = axis;
                hitSign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                return false;
            }
        }
        if (hitAxis < 0)
        {
            return false;
        }
        distance = tMin;
        normal = hitAxis == 0 ? s.AxisX * hitSign : s.AxisY * hitSign;
        return true;
    }
}
