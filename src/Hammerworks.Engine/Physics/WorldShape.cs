using System.Numerics;

namespace Hammerworks.Engine.Physics;

/// <summary>A collider's shape placed in the world for one step: a circle, or a box that may be rotated.</summary>
public struct WorldShape
{
    public ShapeKind Kind;
    public Vector2 Center;
    /// <summary>Circle radius.</summary>
    public float Radius;
    /// <summary>Box half width and half height in the box's own axes.</summary>
    public Vector2 HalfExtents;
    /// <summary>The box's local x axis in world space (unit length); (1, 0) when unrotated.</summary>
    public Vector2 AxisX;
    public Vector2 Min;
    public Vector2 Max;

    public static WorldShape Circle(Vector2 center, float radius)
    {
        var s = new WorldShape { Kind = ShapeKind.Circle, Center = center, Radius = MathF.Abs(radius), AxisX = Vector2.UnitX };
        s.UpdateBounds();
        return s;
    }

    public static WorldShape Box(Vector2 center, Vector2 halfExtents, float rotationDegrees = 0f)
    {
        float rad = rotationDegrees * (MathF.PI / 180f);
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            HalfExtents = new Vector2(MathF.Abs(halfExtents.X), MathF.Abs(halfExtents.Y)),
            AxisX = new Vector2(MathF.Cos(rad), MathF.Sin(rad)),
        };
        s.UpdateBounds();
        return s;
    }

    /// <summary>The box's local y axis in world space.</summary>
    public readonly Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    public void UpdateBounds()
    {
        Vector2 ext;
        if (Kind == ShapeKind.Circle)
        {
            ext = new Vector2(Radius, Radius);
        }
        else
        {
            Vector2 ax = AxisX, ay = AxisY;
            ext = new Vector2(
                MathF.Abs(ax.X) * HalfExtents.X + MathF.Abs(ay.X) * HalfExtents.Y,
                MathF.Abs(ax.Y) * HalfExtents.X + MathF.Abs(ay.Y) * HalfExtents.Y);
        }
        Min = Center - ext;
        Max = Center + ext;
    }

    /// <summary>Moves the shape without changing its form.</summary>
    public void Translate(Vector2 delta)
    {
        Center += delta;
        Min += delta;
        Max += delta;
    }

    public readonly bool BoundsOverlap(in WorldShape other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    /// <summary>A point given in world space, expressed in the box's own axes relative to its centre.</summary>
    public readonly Vector2 ToLocal(Vector2 world)
    {
        Vector2 d = world - Center;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
    }

    public readonly Vector2 ToWorld(Vector2 local) => Center + AxisX * local.X + AxisY * local.Y;
}
