using System.Numerics;

namespace Hammerworks.Engine.Physics;

/// <summary>How two shapes touch: the normal points from the first shape to the second.</summary>
public struct Manifold
{
    public Vector2 Normal;
    public float Penetration;
    public Vector2 Point;
}
