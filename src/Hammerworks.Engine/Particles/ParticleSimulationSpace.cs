namespace Hammerworks.Engine.Particles;

public enum ParticleSimulationSpace
{
    /// <summary>Particles stay where they were emitted when the emitter moves.</summary>
    World = 0,
    /// <summary>Particles move with the emitter.</summary>
    Local = 1,
}
