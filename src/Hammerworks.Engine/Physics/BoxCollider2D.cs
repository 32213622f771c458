using System.Numerics;

namespace Hammerworks.Engine.Physics;

/// <summary>A box that turns and scales with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override WorldShape BuildShape(Vector2 position, float rotationDegrees, Vector2 scale) =>
        WorldShape.Box(position + PlaceOffset(Offset, rotationDegrees, scale), Size * 0.5f * Vector2.Abs(scale), rotationDegrees);
}
