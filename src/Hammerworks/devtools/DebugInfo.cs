#if DEBUG
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Input;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools;

/// <summary>
/// Installs the frame counter and the log console on its node (with the command bar), over every screen on a
/// layer of their own, and answers the developer keys: F9 the cheat panel, F8 the frame counter and the console's
/// "Log" button, the back-quote the consoles.
/// </summary>
public sealed class DebugInfo : Behaviour, IDeveloperOverlay
{
    /// <summary>Above every window layer and the tutorial mask.</summary>
    public const int CanvasOrder = 100000;

    public const Key CheatPanelKey = Key.F9;
    public const Key OverlayKey = Key.F8;

    public ConsoleLog? logger;

    public FPSCounter? Counter { get; private set; }

    public DebugConsoleCommander? Commander { get; private set; }

    /// <summary>The layer the tools draw on.</summary>
    public Node? Layer { get; private set; }

    /// <summary>Whether the frame counter and the "Log" button show.</summary>
    public bool OverlayShown => Counter?.Label?.Node.ActiveSelf ?? false;

    public bool ConsoleShown => logger?.visible ?? false;

    protected override void Awake()
    {
        Layer = new Node("DebugLayer", Engine);
        Layer.SetParent(Node);
        Layer.AddComponent<UiCanvas>().SortOrder = CanvasOrder;
        Kit.Box(Layer, "Root");
        Counter = Node.AddComponent<FPSCounter>();
        logger = Node.AddComponent<ConsoleLog>();
        Commander = Node.AddComponent<DebugConsoleCommander>();
        SetOverlay(false);
    }

    public void SetOverlay(bool shown)
    {
        Counter?.SetShown(shown);
        logger?.SetButtonShown(shown);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (input.IsKeyPressed(OverlayKey))
            SetOverlay(!OverlayShown);
        if (input.IsKeyPressed(CheatPanelKey))
            Engine.Scenes.FindObjectOfType<WindowManager>()?.OnClickCheatWin();
    }
}
#endif
