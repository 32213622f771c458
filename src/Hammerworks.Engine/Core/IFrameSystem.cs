namespace Hammerworks.Engine.Core;

/// <summary>A system advanced by the frame loop in one of its phases (physics, animators...).</summary>
public interface IFrameSystem
{
    /// <summary>Advances by <paramref name="deltaTime"/> seconds (the fixed step in the physics phase).</summary>
    void Advance(float deltaTime);
}
