using System.Numerics;

namespace Hammerworks.Engine.Physics;

/// <summary>A circle; its radius grows with the larger of the object's two scale factors.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape BuildShape(Vector2 position, float rotationDegrees, Vector2 scale)
    {
        float s = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return WorldShape.Circle(position + PlaceOffset(Offset, rotationDegrees, scale), Radius * s);
    }
}
