#if DEBUG
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Input;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools;

/// <summary>
/// The log console: every message the runtime logs since the process started (the last <see cref="maxLogs"/>),
/// shown in a scrolling window over the game, opened by its "Log" button or the back-quote key. Only the rows in
/// view are drawn, so a long session costs neither memory nor frame time; "Collapse" hides a message repeating
/// the one before it.
/// </summary>
public sealed class ConsoleLog : Behaviour
{
    /// <summary>One logged message.</summary>
    public readonly record struct Log(string message, string stackTrace, LogType type);

    public const Key toggleKey = Key.Grave;
    public const string windowTitle = "Console";
    public const float margin = 20f;
    public const string ButtonNodeName = "LogButton";
    public const string WindowNodeName = "ConsoleWindow";

    /// <summary>Whether the log keeps only the last <see cref="maxLogs"/> messages (on: a long session stays flat).</summary>
    public static bool restrictLogCount = true;
    public static int maxLogs = 6000;

    private static readonly List<Log> logs = new();
    private static readonly object gate = new();
    private static int version;
    private static int listeners;

    private readonly List<int> rows = new();
    private Log[] shownLogs = [];
    private int shownVersion = -1;
    private bool shownCollapse;
    private bool followEnd;
    private Node? button;
    private Node? window;
    private Vector3 home;
    private ListView? list;
    private KitButton? collapseButton;

    public bool visible;
    public bool collapse;

    /// <summary>Messages kept, oldest first.</summary>
    public static int Count
    {
        get
        {
            lock (gate)
                return logs.Count;
        }
    }

    public static Log Get(int index)
    {
        lock (gate)
            return logs[index];
    }

    /// <summary>Rows the list shows now (a message, plus its stack trace for errors).</summary>
    public int RowCount => rows.Count;

    public ListView? List => list;

    /// <summary>The console window (shown while <see cref="visible"/>).</summary>
    public Node? Window => window;

    /// <summary>Records one message; safe from any thread (the log is).</summary>
    public static void HandleLog(string message, string stackTrace, LogType type)
    {
        lock (gate)
        {
            logs.Add(new Log(message, stackTrace, type));
            TrimExcessLogs();
            version++;
        }
    }

    public static void TrimExcessLogs()
    {
        lock (gate)
        {
            if (restrictLogCount && logs.Count > maxLogs)
            {
                logs.RemoveRange(0, logs.Count - maxLogs);
                version++;
            }
        }
    }

    public static void Clear()
    {
        lock (gate)
        {
            logs.Clear();
            version++;
        }
    }

    protected override void Awake()
    {
        var root = Node.GetComponent<DebugInfo>()?.Layer?.FindChild("Root");
        if (root != null)
            Build(root);
    }

    // The log is the process's, so it listens once however many consoles exist (one per engine in tests).
    protected override void OnEnable()
    {
        lock (gate)
        {
            if (listeners++ == 0)
                Hammerworks.Engine.Core.Log.MessageLogged += OnMessage;
        }
    }

    protected override void OnDisable()
    {
        lock (gate)
        {
            if (--listeners == 0)
                Hammerworks.Engine.Core.Log.MessageLogged -= OnMessage;
        }
    }

    // The runtime log has three levels; an uncaught exception arrives as an error line with its trace.
    private static void OnMessage(LogLevel level, string line)
    {
        var type = level switch
        {
            LogLevel.Error when line.StartsWith("Exception in ", StringComparison.Ordinal) => LogType.Exception,
            LogLevel.Error => LogType.Error,
            LogLevel.Warning => LogType.Warning,
            _ => LogType.Log,
        };
        int end = line.IndexOf('\n');
        HandleLog(end < 0 ? line : line[..end], end < 0 ? string.Empty : line[(end + 1)..], type);
    }

    public void SetButtonShown(bool shown) => button?.SetActive(shown);

    /// <summary>The "Log" button: opens the console scrolled to its end, or closes it.</summary>
    public void Toggle()
    {
        visible = !visible;
        window?.SetActive(visible);
        if (!visible)
            return;
        // Opened where it was first laid out, however far it was dragged before.
        if (window != null)
            window.LocalPosition = home;
        ScrollToBottom();
    }

    public void ScrollToBottom()
    {
        followEnd = true;
        Refresh(force: true);
    }

    public void ToggleCollapse()
    {
        collapse = !collapse;
        if (collapseButton != null)
            collapseButton.Role = collapse ? ButtonRole.Primary : ButtonRole.Secondary;
        Refresh(force: true);
    }

    protected override void Update()
    {
        if (Engine.Input.IsKeyPressed(toggleKey))
            Toggle();
    }

    protected override void LateUpdate()
    {
        if (visible)
            Refresh(force: false);
    }

    /// <summary>Row <paramref name="row"/> of the list: its message, and whether it is the stack-trace row of an error.</summary>
    public bool TryGetRow(int row, out Log entry, out bool stackRow)
    {
        entry = default;
        stackRow = false;
        if (row < 0 || row >= rows.Count)
            return false;
        int code = rows[row];
        entry = shownLogs[code >> 1];
        stackRow = (code & 1) != 0;
        return true;
    }

    // Rebuilds the row list when the log or the collapse switch changed; keeps the end in view while it was there.
    private void Refresh(bool force)
    {
        int now;
        lock (gate)
        {
            now = version;
            if (!force && now == shownVersion && collapse == shownCollapse)
                return;
            shownLogs = logs.ToArray();
        }
        shownVersion = now;
        shownCollapse = collapse;
        if (list != null && !followEnd)
        {
            var scroll = list.Scroll;
            followEnd = scroll.MaxOffset.Y - scroll.ContentOffset.Y < UiTheme.RowHeight;
        }
        rows.Clear();
        for (int i = 0; i < shownLogs.Length; i++)
        {
            if (collapse && i > 0 && shownLogs[i].message == shownLogs[i - 1].message)
                continue;
            rows.Add(i << 1);
            if (shownLogs[i].type is LogType.Error or LogType.Exception && shownLogs[i].stackTrace.Length > 0)
                rows.Add((i << 1) | 1);
        }
        if (list == null)
            return;
        list.SetCount(rows.Count);
        list.Refresh();
        if (followEnd && rows.Count > 0)
            list.ScrollTo(rows.Count - 1);
        followEnd = false;
    }

    private void Build(Node root)
    {
        var logButton = Kit.Button(root, ButtonNodeName, ButtonRole.Secondary, size: new Vector2(150f, 150f),
            slot: UiSlot.TopLeft(new Vector2(150f, 150f), new Vector2(10f, 10f)));
        Kit.Text(logButton.Node, "Caption", "Log", UiTheme.ButtonText);
        logButton.Clicked += Toggle;
        button = logButton.Node;

        // Below the command bar, which the same key shows.
        var win = Kit.Box(root, WindowNodeName, UiSlot.Fill(margin, margin + DebugConsoleCommander.BarHeight, margin, margin));
        window = win.Node;
        Kit.Surface(window, "Panel", KitShapeKind.Panel, UiTheme.PanelDark.WithAlpha(0.94f), UiSlot.Fill());
        // The top strip moves the window; the rows and controls laid over it keep their own taps and drags.
        var titleBar = Kit.Box(window, "TitleBar");
        titleBar.AnchorMin = Vector2.Zero;
        titleBar.AnchorMax = new Vector2(1f, 0f);
        titleBar.Pivot = new Vector2(0.5f, 0f);
        titleBar.SizeDelta = new Vector2(0f, ConsoleTitleBar.Height);
        titleBar.AnchoredPosition = Vector2.Zero;
        titleBar.Node.AddComponent<UiImage>().Color = Hammerworks.Engine.Rendering.Color.Clear;
        titleBar.Node.AddComponent<ConsoleTitleBar>().Window = window;
        home = window.LocalPosition;
        var page = Kit.Stack(window, "Page", gap: UiTheme.SpaceS, padding: UiTheme.SpaceM, slot: UiSlot.Fill());
        Kit.Text(page.Node, "Title", windowTitle, UiTheme.Title);
        list = Kit.Flex(Kit.List(page.Node, "Rows", cellLength: UiTheme.IconMedium - UiTheme.SpaceS, gap: 0f));
        list.Setup(node => ConsoleLogCell.Build(node, this));
        var controls = Kit.Row(page.Node, "Controls", slot: UiSlot.Height(UiTheme.ButtonSmall.Y));
        AddControl(controls.Node, "Clear", "Clear", () => { Clear(); Refresh(force: true); });
        AddControl(controls.Node, "Close", "Close", Toggle);
        collapseButton = AddControl(controls.Node, "Collapse", "Collapse", ToggleCollapse);
        window.SetActive(false);
    }

    private static KitButton AddControl(Node row, string name, string caption, Action click)
    {
        var b = Kit.Button(row, name, ButtonRole.Secondary, size: UiTheme.ButtonSmall, slot: UiSlot.Width(UiTheme.ButtonSmall.X));
        Kit.Text(b.Node, "Caption", caption, UiTheme.ButtonText);
        b.Clicked += click;
        return b;
    }
}
#endif
