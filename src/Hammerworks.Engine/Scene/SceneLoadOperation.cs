namespace Hammerworks.Engine.Scene;

/// <summary>A scene load spread over frames; progress runs to 0.9 while loading and is 1 when done.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, int framesToLoad)
    {
        SceneName = sceneName;
        FramesToLoad = Math.Max(1, framesToLoad);
    }

    public string SceneName { get; }
    internal int FramesToLoad { get; }
    internal int FramesDone;

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>While false the load waits at 0.9 without replacing the current scenes.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the new scene is active and its objects exist.</summary>
    public event Action<SceneLoadOperation>? Completed;

    internal void RaiseCompleted() => Core.SafeEvents.Raise(Completed, this, "scene load completion");
}
