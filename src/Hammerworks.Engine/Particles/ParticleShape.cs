namespace Hammerworks.Engine.Particles;

/// <summary>How one particle is drawn.</summary>
public enum ParticleShape
{
    Circle = 0,
    Square = 1,
    /// <summary>A short line along the particle's motion, for sparks.</summary>
    Spark = 2,
    /// <summary>The emitter's sprite, by name.</summary>
    Sprite = 3,
}
