namespace Hammerworks.Engine.Core;

/// <summary>Where an outside system runs in the frame; see <see cref="GameEngine.Step"/> for the whole order.</summary>
public enum FramePhase : short
{
    /// <summary>Fixed steps, as many as the elapsed game time asks, before the updates.</summary>
    Physics = 0,

    /// <summary>After tweens, before late updates (animators and their events).</summary>
    Animation = 1,

    /// <summary>After late updates, before drawing.</summary>
    PostLateUpdate = 2,
}
