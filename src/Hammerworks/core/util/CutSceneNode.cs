using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Util;

/// <summary>A delay node of the intro cut scene: counts the time since it began.</summary>
public sealed class CutSceneNode : Component
{
    private float startedTime;

    /// <summary>Whether the node takes part in the cut scene.</summary>
    public bool On { get; set; }

    public float Delay { get; set; }

    public float StartedTime => startedTime;

    public void UpdateLogic(float deltaTime) => startedTime += deltaTime;

    /// <summary>Strictly past the delay: a node exactly at its delay has not passed it yet.</summary>
    public bool IsPassDelay() => Delay < startedTime;
}
