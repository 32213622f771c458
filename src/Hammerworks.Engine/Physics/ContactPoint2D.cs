using System.Numerics;

namespace Hammerworks.Engine.Physics;

/// <summary>Where a solid contact touches; the normal points from the other collider toward the receiving one.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, float Separation);
