using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Scene;

/// <summary>
/// Scenes registered by name with a builder, loaded by name replacing every non-persistent scene.
/// A load runs at the start of the next frame, in this order: the old scene's nodes are destroyed,
/// SceneUnloaded, ActiveSceneChanged(old, new), the builder runs (Awake/OnEnable of what it makes),
/// SceneLoaded. Start of the new behaviours follows in that frame's update phase.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, Action<GameScene>> builders = new(StringComparer.Ordinal);
    private readonly GameEngine engine;
    private string? pendingName;
    private SceneLoadOperation? pendingAsync;

    internal SceneManager(GameEngine engine)
    {
        this.engine = engine;
        PersistentScene = new GameScene(PersistentSceneName, true) { IsLoaded = true };
        ActiveScene = new GameScene("Untitled", false) { IsLoaded = true };
    }

    /// <summary>Frames an asynchronous load takes before it activates (simulated loading time).</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    public GameScene ActiveScene { get; private set; }
    public GameScene PersistentScene { get; }

    public event Action<GameScene>? SceneLoaded;
    public event Action<GameScene>? SceneUnloaded;
    public event Action<GameScene, GameScene>? ActiveSceneChanged;

    public void Register(string name, Action<GameScene> builder) => builders[name] = builder;
    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Asks for <paramref name="name"/> to replace all scenes at the start of the next frame.</summary>
    public bool LoadScene(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error("Scene not registered: " + name);
            return false;
        }
        pendingName = name;
        pendingAsync = null;
        return true;
    }

    /// <summary>Starts a load that progresses over frames; null when the scene is unknown.</summary>
    public SceneLoadOperation? LoadSceneAsync(string name)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error("Scene not registered: " + name);
            return null;
        }
        pendingName = null;
        pendingAsync = new SceneLoadOperation(name, AsyncLoadFrames);
        return pendingAsync;
    }

    /// <summary>Keeps a root node (and its tree) alive across scene loads.</summary>
    public void DontDestroyOnLoad(Node node)
    {
        var root = node;
        while (root.Parent != null)
            root = root.Parent;
        root.MoveToScene(PersistentScene);
    }

    /// <summary>First active node with the tag, in the active scene then the persistent one.</summary>
    public Node? FindWithTag(string tag)
    {
        return FindWithTag(ActiveScene.RootList, tag) ?? FindWithTag(PersistentScene.RootList, tag);
    }

    private static Node? FindWithTag(List<Node> roots, string tag)
    {
        foreach (var r in roots)
        {
            var f = FindTagged(r, tag);
            if (f != null)
                return f;
        }
        return null;
    }

    private static Node? FindTagged(Node n, string tag)
    {
        if (!n.ActiveSelf)
            return null;
        if (n.Tag == tag)
            return n;
        foreach (var c in n.Children)
        {
            var f = FindTagged(c, tag);
            if (f != null)
                return f;
        }
        return null;
    }

    /// <summary>First active component of the type in the loaded scenes.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var r in ActiveScene.RootList)
        {
            var f = r.GetComponentInChildren<T>(includeInactive);
            if (f != null)
                return f;
        }
        foreach (var r in PersistentScene.RootList)
        {
            var f = r.GetComponentInChildren<T>(includeInactive);
            if (f != null)
                return f;
        }
        return null;
    }

    /// <summary>Runs the pending load, if any; called by the frame loop before input.</summary>
    internal void ProcessPending()
    {
        if (pendingName != null)
        {
            var name = pendingName;
            pendingName = null;
            Replace(name);
            return;
        }
        var op = pendingAsync;
        if (op == null)
            return;
        if (op.FramesDone < op.FramesToLoad)
        {
            op.FramesDone++;
            op.Progress = 0.9f * op.FramesDone / op.FramesToLoad;
            return;
        }
        if (!op.AllowSceneActivation)
            return;
        pendingAsync = null;
        Replace(op.SceneName);
        op.Progress = 1f;
        op.IsDone = true;
        op.RaiseCompleted();
    }

    private void Replace(string name)
    {
        var old = ActiveScene;
        for (int i = old.RootList.Count - 1; i >= 0; i--)
        {
            if (i < old.RootList.Count)
                old.RootList[i].Destroy();
        }
        old.IsLoaded = false;
        Log.Info("Scene unloaded: " + old.Name);
        SafeEvents.Raise(SceneUnloaded, old, "scene unloaded listener");

        var scene = new GameScene(name, false) { IsLoaded = true };
        ActiveScene = scene;
        SafeEvents.Raise(ActiveSceneChanged, old, scene, "active scene listener");
        try
        {
            builders[name](scene);
        }
        catch (Exception e)
        {
            Log.Exception(e, "scene " + name);
        }
        Log.Info("Scene loaded: " + name);
        SafeEvents.Raise(SceneLoaded, scene, "scene loaded listener");
        engine.Assets.ReleaseUnused();
    }
}
