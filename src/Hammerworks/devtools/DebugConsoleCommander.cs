#if DEBUG
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Input;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools;

/// <summary>
/// A command bar along the top of the screen, toggled by the back-quote key. While it shows it edits its line from
/// the keyboard (typed characters, Backspace); what it collects is never run.
/// </summary>
public sealed class DebugConsoleCommander : Behaviour
{
    public const string NodeName = "CommandBar";
    public const float BarHeight = 60f;

    /// <summary>The line keeps at most this many characters.</summary>
    public const int MaxInput = 200;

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
        var keys = Engine.Input;
        if (keys.IsKeyPressed(ConsoleLog.toggleKey))
        {
            showConsole = !showConsole;
            bar?.SetActive(showConsole);
            ShowInput();
            return;
        }

        if (showConsole && Edit(keys.TypedText, keys.IsKeyPressed(Key.Backspace)))
            ShowInput();
    }

    // Returns whether the line changed; the text is rebuilt only then, so an idle bar costs nothing per frame.
    private bool Edit(ReadOnlySpan<char> typed, bool backspace)
    {
        string before = input;
        if (backspace && input.Length > 0)
        {
            int cut = input.Length >= 2 && char.IsLowSurrogate(input[^1]) && char.IsHighSurrogate(input[^2]) ? 2 : 1;
            input = input[..^cut];
        }

        foreach (char c in typed)
        {
            // The toggle key's own character and control characters are not text; a pair is kept whole or not at all.
            int room = char.IsHighSurrogate(c) ? 2 : 1;
            bool orphan = char.IsLowSurrogate(c) && (input.Length == 0 || !char.IsHighSurrogate(input[^1]));
            if (c == '`' || char.IsControl(c) || orphan || input.Length + room > MaxInput)
                continue;
            input += c;
        }

        return !ReferenceEquals(before, input);
    }

    private void ShowInput()
    {
        if (field != null)
            field.Text = "> " + input;
    }
}
#endif
