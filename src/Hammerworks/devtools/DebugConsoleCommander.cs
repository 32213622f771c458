#if DEBUG
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Input;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools;

/// <summary>A command bar along the top of the screen, toggled by the back-quote key. What it collects is never run.</summary>
public sealed class DebugConsoleCommander : Behaviour
{
    public const string NodeName = "CommandBar";
    public const float BarHeight = 60f;

    public bool showConsole;
    public string input = string.Empty;

    private Node? bar;
    private UiLabel? field;

    protected override void Awake()
    {
        var root = Node.GetComponent<DebugInfo>()?.Layer?.FindChild("Root");
        if (root == null)
            return;
        bar = Kit.Box(root, NodeName, UiSlot.Top(new System.Numerics.Vector2(Engine.Screen.DesignWidth, BarHeight))).Node;
        Kit.Surface(bar, "Box", KitShapeKind.Flat, UiTheme.PanelDark, UiSlot.Fill());
        field = Kit.Text(bar, "Input", "> ", UiTheme.OnDark, UiSlot.Fill(UiTheme.SpaceS, 0f, UiTheme.SpaceS, 0f));
        field.Alignment = Hammerworks.Engine.Rendering.TextAlign.Left;
        bar.SetActive(false);
    }

    protected override void Update()
    {
        if (!Engine.Input.IsKeyPressed(ConsoleLog.toggleKey))
            return;
        showConsole = !showConsole;
        bar?.SetActive(showConsole);
        if (field != null)
            field.Text = "> " + input;
    }
}
#endif
