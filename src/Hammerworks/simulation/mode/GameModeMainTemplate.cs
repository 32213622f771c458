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

    /// <summary>Half the design width: the factory's view is one screen wide, so the camera does not scroll.</summary>
    public const float HalfView = 360f;

    /// <summary>
    /// The mode's template with the effects and the screen parts it pools; before the resource allocator starts.
    /// <paramref name="parts"/> draws the lines, the world map and the manager.
    /// </summary>
    public static void Register(GameEngine engine, IFactorySceneParts parts)
    {
        if (!engine.Assets.HasTemplate(Hammerworks.Core.Util.GlobalConstants.VFXHammering))
        {
            Hammerworks.Core.Effects.EffectTemplates.Register(engine);
        }

        parts.RegisterTemplates(engine);
        engine.Assets.RegisterTemplate(Address, e => Build(e, parts));
    }

    public static Node Build(GameEngine engine, IFactorySceneParts parts)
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
        var windows = Hammerworks.Core.Ui.WindowManagerScene.Build(root);
        var worldWindows = Hammerworks.Core.Ui.WindowManagerScene.BuildWorldSpace(root);
        mode.SetSceneObjects(GameModeID.Normal, windows, worldWindows, camera);
        mode.cameraScript = camera?.Node.GetComponent<CameraResolution2D>();
        BuildLines(engine, ingame, mode, parts);
        mode.worldLine = parts.BuildWorldMap(engine, mode.nodes[(int)GameNodeIndex.OutGame], mode);
        mode.InstallLineScreens = parts.InstallLineScreens;
        root.AddComponent(mode);
        return root;
    }

    /// <summary>
    /// The four lines stacked down the screen between the top and bottom HUDs, each set up by the mode's
    /// <c>Init</c>. The whole factory is in view, so the factory's scroll range is a single screen.
    /// </summary>
    private static void BuildLines(GameEngine engine, Node ingame, GameModeMain mode, IFactorySceneParts parts)
    {
        for (int i = 0; i < Hammerworks.Core.Util.GlobalConstants.MaxFactoryNum; i++)
        {
            mode.lines.Add(parts.BuildLine(engine, ingame, i));
        }

        mode.cameraMoveLimits.Add(ScrollRange(engine, ingame, GameRuleID.Main, -HalfView, HalfView));

        // The timed runs play on the same four lines: entered from the world map, the view must come back to them.
        mode.cameraMoveLimits.Add(ScrollRange(engine, ingame, GameRuleID.Challenge, -HalfView, HalfView));
        mode.cameraMoveLimits.Add(ScrollRange(engine, ingame, GameRuleID.Type1CoinDungeon, -HalfView, HalfView));
    }

    /// <summary>A rule's scroll range: two end nodes with their edge colliders.</summary>
    private static Hammerworks.Core.Effects.CameraMoveLimitHolder ScrollRange(GameEngine engine, Node parent, GameRuleID rule, float minX, float maxX)
    {
        var node = new Node("CameraLimit" + rule, engine);
        node.SetParent(parent, false);
        var holder = node.AddComponent<Hammerworks.Core.Effects.CameraMoveLimitHolder>();
        holder.RuleID = (int)rule;
        holder.Min = End(engine, node, "Min", minX);
        holder.Max = End(engine, node, "Max", maxX);
        holder.MinCollider = holder.Min.GetComponent<Hammerworks.Engine.Physics.BoxCollider2D>();
        holder.MaxCollider = holder.Max.GetComponent<Hammerworks.Engine.Physics.BoxCollider2D>();
        return holder;
    }

    private static Node End(GameEngine engine, Node parent, string name, float x)
    {
        var end = new Node(name, engine);
        end.SetParent(parent, false);
        end.LocalPosition = new System.Numerics.Vector3(x, 0f, 0f);
        var edge = end.AddComponent<Hammerworks.Engine.Physics.BoxCollider2D>();
        edge.IsTrigger = true;
        edge.Size = new System.Numerics.Vector2(2f, 2f);
        return edge.Node;
    }
}
