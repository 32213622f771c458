namespace Hammerworks.Engine.Physics;

/// <summary>The collider shapes the physics layer knows.</summary>
public enum ShapeKind
{
    Circle = 0,
    Box = 1,
}
