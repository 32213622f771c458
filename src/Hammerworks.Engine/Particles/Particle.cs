using System.Numerics;

namespace Hammerworks.Engine.Particles;

/// <summary>One live particle; a value in the emitter's fixed pool.</summary>
public struct Particle
{
    /// <summary>World position, or the offset from the emitter in local simulation.</summary>
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public float Rotation;

    public readonly float NormalizedAge => Lifetime <= 0f ? 1f : Math.Clamp(Age / Lifetime, 0f, 1f);
}
