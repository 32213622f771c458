namespace Hammerworks.Engine.Physics;

/// <summary>How a rigid body takes part in the simulation.</summary>
public enum BodyType2D
{
    /// <summary>Moved by gravity, impulses and contacts.</summary>
    Dynamic = 0,
    /// <summary>Moved only by its own velocity; pushes dynamic bodies but is never pushed.</summary>
    Kinematic = 1,
    /// <summary>Never moves by itself; follows its node.</summary>
    Static = 2,
}
