#if DEBUG
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Devtools;

/// <summary>
/// The developer tools exist in debug builds only: this file and every other one here compile to nothing in a
/// release build, so a release has no panel, no console, no frame counter and no key that reaches them.
/// </summary>
public static class DevTools
{
    /// <summary>Name of the node that carries the consoles and the frame counter across scenes.</summary>
    public const string NodeName = "DebugInfo";

    /// <summary>Puts the developer overlay into the game once, on the first scene that loads.</summary>
    public static void Register(GameEngine engine)
    {
        engine.Scenes.SceneLoaded += _ =>
        {
            if (engine.Scenes.FindObjectOfType<DebugInfo>() != null)
                return;
            var node = new Node(NodeName, engine);
            engine.Scenes.DontDestroyOnLoad(node);
            node.AddComponent<DebugInfo>();
        };
    }
}
#endif
