using System.Numerics;

namespace Hammerworks.Engine.Physics;

/// <summary>The result of a ray cast; false (no collider) when nothing was hit.</summary>
public readonly record struct RaycastHit2D(Collider2D? Collider, Vector2 Point, Vector2 Normal, float Distance)
{
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
