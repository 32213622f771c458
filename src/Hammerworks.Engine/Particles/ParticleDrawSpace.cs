namespace Hammerworks.Engine.Particles;

/// <summary>Where an emitter's particles are drawn.</summary>
public enum ParticleDrawSpace
{
    /// <summary>With the world, through the cameras, by sorting layer and order.</summary>
    World = 0,
    /// <summary>By the user-interface canvas that holds the emitter, which calls <see cref="ParticleEmitter.Draw"/> itself.</summary>
    Ui = 1,
}
