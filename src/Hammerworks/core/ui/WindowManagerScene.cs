using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Pieces = Hammerworks.Core.Ui.Kit.Kit;

namespace Hammerworks.Core.Ui;

/// <summary>
/// Builds the window manager's scene object as the game scene carries it: one canvas per <see cref="WindowType"/>
/// named after it and drawn in that order over the world, each with a safe area and its anchor nodes, the tutorial
/// mask (a dimming layer with a round hole and a pointing finger) on a canvas of its own between the effects layer
/// and the top layer, and a full-screen input blocker. It also registers the window templates.
/// </summary>
public static class WindowManagerScene
{
    /// <summary>Canvas sort orders start here, ten apart per layer, above anything the world draws.</summary>
    public const int FirstLayerOrder = 100;
    public const int MaskOrder = FirstLayerOrder + 45;

    public static WindowManager Build(Node? parent)
    {
        var engine = parent?.Engine ?? Engine.Core.GameEngine.Current ?? throw new InvalidOperationException("No engine.");
        WindowTemplates.Register(engine);
        var root = new Node("WindowManager", engine);
        root.SetParent(parent);
        for (var type = WindowType.HUD; type < WindowType.Max; type++)
        {
            var canvasNode = new Node(type.ToString(), engine);
            canvasNode.SetParent(root);
            canvasNode.AddComponent<UiCanvas>().SortOrder = FirstLayerOrder + (int)type * 10;
            var safe = Pieces.Box(canvasNode, "SafeArea");
            safe.Node.AddComponent<SafeArea>();
            for (var align = RootAlignType.LT; align < RootAlignType.Max; align++)
                Pieces.Box(safe.Node, align.ToString());
        }
        var manager = root.AddComponent<WindowManager>();
        BuildMask(root, manager);
        return manager;
    }

    /// <summary>The world-space window manager's node (its windows are placed in the world as its children).</summary>
    public static WorldSpaceWindowManager BuildWorldSpace(Node? parent)
    {
        var engine = parent?.Engine ?? Engine.Core.GameEngine.Current ?? throw new InvalidOperationException("No engine.");
        WorldSpaceWindowTemplates.Register(engine);
        var node = new Node("WorldSpaceWindowManager", engine);
        node.SetParent(parent);
        return node.AddComponent<WorldSpaceWindowManager>();
    }

    private static void AddBob(Node node, float toward)
    {
        var bob = node.AddComponent<TutorialFingerBob>();
        bob.Toward = toward;
        bob.Amplitude = UiTheme.FocusFingerDip;
        bob.Period = UiTheme.FocusFingerSeconds;
    }

    private static void BuildMask(Node root, WindowManager manager)
    {
        var engine = root.Engine;
        var canvasNode = new Node("TutorialMask", engine);
        canvasNode.SetParent(root);
        canvasNode.AddComponent<UiCanvas>().SortOrder = MaskOrder;
        var maskRoot = Pieces.Box(canvasNode, "MaskRoot");
        var dim = maskRoot.Node.AddComponent<UiDimMask>();
        dim.Color = UiTheme.FocusDim;
        dim.RimColor = UiTheme.FocusRim;
        dim.RimWidth = UiTheme.FocusRimWidth;
        var hole = Pieces.Box(maskRoot.Node, "UnMask", UiSlot.CentredOn(Vector2.Zero, UiTheme.FocusHole));
        dim.Hole = hole;
        var ring = hole.Node.AddComponent<UiImage>();
        ring.Color = Color.Clear;
        ring.RaycastTarget = false;
        // The finger points into the hole from above (bobbing down and up) or from below (up and down).
        var finger = Pieces.Box(maskRoot.Node, "Finger", UiSlot.CentredOn(Vector2.Zero, UiTheme.FocusFinger));
        // Placed by their centres, so the one turned upside down turns in place, its tip toward the hole.
        var fromAbove = Pieces.Icon(finger.Node, "FingerUpDown", UiSprites.Finger, slot: UiSlot.Center(UiTheme.FocusFinger, new Vector2(0f, -UiTheme.FocusFingerGap)));
        fromAbove.Node.LocalRotation = 180f;
        AddBob(fromAbove.Node, 1f);
        var fromBelow = Pieces.Icon(finger.Node, "FingerDownUp", UiSprites.Finger, slot: UiSlot.Center(UiTheme.FocusFinger, new Vector2(0f, UiTheme.FocusFingerGap)));
        AddBob(fromBelow.Node, -1f);
        manager.maskRoot = maskRoot.Node;
        manager.unMaskNode = hole;
        manager.unmaskFilter = dim;
        manager.fingerNode = finger.Node;
        manager.fingerUpdownNode = fromAbove.Node.GetComponent<RectTransform>();
        manager.fingerDownUpNode = fromBelow.Node.GetComponent<RectTransform>();
        var blocker = Pieces.Box(canvasNode, "GlobalBlocker");
        blocker.Node.AddComponent<UiImage>().Color = Color.Clear;
        blocker.Node.SetActive(false);
        manager.globalBlocker = blocker.Node;
    }
}
