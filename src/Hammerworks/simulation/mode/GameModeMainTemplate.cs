using Hammerworks.Core.App;
using Hammerworks.Core.Effects;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Simulation.Mode;

/// <summary>
/// The factory game mode's template, addressed as the application root expects: the mode's node with the five
/// root nodes (Ingame, and under it Objects, Effects, OutGame, OutGameEffects) and the production lines.
/// </summary>
public static partial class GameModeMainTemplate
{
    public const string Address = AppMain.GameModeTemplateFolder + AppMain.GameModeMainTemplate;

    private static readonly string[] RootNames = ["Objects", "Effects", "OutGame", "OutGameEffects"];

    public static void Register(GameEngine engine) => engine.Assets.RegisterTemplate(Address, Build);

    public static Node Build(GameEngine engine)
    {
        var root = new Node("GameModeMain", engine);
        var ingame = new Node("Ingame", engine);
        ingame.SetParent(root, false);
        var mode = new GameModeMain();
        mode.nodes.Add(ingame);
        foreach (var name in RootNames)
        {
            var child = new Node(name, engine);
            child.SetParent(ingame, false);
            mode.nodes.Add(child);
        }

        // The world map shows only in its own rule.
        mode.nodes[(int)GameNodeIndex.OutGame]?.SetActive(false);

        var camera = engine.Scenes.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        mode.SetSceneObjects(GameModeID.Normal, null, null, camera);
        mode.cameraScript = camera?.Node.GetComponent<CameraResolution2D>();
        BuildLines(engine, ingame, mode);
        root.AddComponent(mode);
        return root;
    }

    static partial void BuildLines(GameEngine engine, Node ingame, GameModeMain mode);
}
