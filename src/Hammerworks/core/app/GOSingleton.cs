using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>
/// The accessor of the objects that live for the whole process (services hub, loading controller,
/// scene loader, sound manager): found in the loaded scenes, or made on a node of their own that
/// survives every scene load.
/// </summary>
public static class GOSingleton<T>
    where T : Component, new()
{
    private static T? instance;

    // Nothing in the game sets this; it stays as a switch for a host that tears the process down.
    private static bool isQuit;

    public static bool IsQuit
    {
        get => isQuit;
        set => isQuit = value;
    }

    /// <summary>
    /// The live instance. A component created here is initialised (awake) before this returns,
    /// so a subscription made in its Awake exists before the caller's next line runs.
    /// </summary>
    public static T? Get()
    {
        if (isQuit)
        {
            return null;
        }

        var engine = GameEngine.Current;
        if (engine == null)
        {
            return null;
        }

        // An instance left over from an earlier engine (tests make several) counts as destroyed.
        if (instance == null || instance.IsDestroyed || instance.Engine != engine)
        {
            instance = engine.Scenes.FindObjectOfType<T>(true);
            if (instance == null)
            {
                var node = new Node(typeof(T).Name, engine);
                engine.Scenes.DontDestroyOnLoad(node);
                instance = node.AddComponent<T>();
            }
        }

        return instance;
    }
}
