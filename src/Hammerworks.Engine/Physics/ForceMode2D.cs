namespace Hammerworks.Engine.Physics;

public enum ForceMode2D
{
    /// <summary>A force applied over the next step (mass times acceleration).</summary>
    Force = 0,
    /// <summary>An instant change of momentum: the velocity changes by impulse / mass at once.</summary>
    Impulse = 1,
}
