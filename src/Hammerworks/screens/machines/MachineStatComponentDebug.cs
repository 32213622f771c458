#if DEBUG
using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The catalogue card of debug builds: four developer buttons on each row give its machine, take it away, or raise
/// and lower its experience by one, then redraw the card. They show while the developer overlay does (F8), so the
/// catalogue looks as a player sees it otherwise.
/// </summary>
public sealed class MachineStatComponentDebug : MachineStatComponent
{
    public const string CheatsNodeName = "Cheats";

    /// <summary>The buttons left to right, with the name each one's node carries.</summary>
    public static IReadOnlyList<(string Name, string Caption, Action<MachineStatComponentDebug> Click)> Buttons { get; } =
    [
        ("CheatGet", "Get", c => c.OnClickCheatGet()),
        ("CheatRemove", "Del", c => c.OnClickCheatRemove()),
        ("CheatExpUp", "Exp+", c => c.OnClickCheatExpUp()),
        ("CheatExpDown", "Exp-", c => c.OnClickCheatExpDown()),
    ];

    private Node? cheats;
    private IDeveloperOverlay? tools;

    public Node? Cheats => cheats;

    // Built after the card's own layout (Make runs between adding the card and its first frame), so they sit on top.
    protected override void Start()
    {
        var size = new Vector2(UiTheme.IconMedium + UiTheme.SpaceM, UiTheme.IconMedium);
        float width = Buttons.Count * size.X + (Buttons.Count - 1) * UiTheme.SpaceXS;
        var row = Kit.Row(Node, CheatsNodeName, UiTheme.SpaceXS,
            slot: UiSlot.TopRight(new Vector2(width, size.Y), new Vector2(-UiTheme.SpaceXL, UiTheme.SpaceL)));
        foreach (var (name, caption, click) in Buttons)
        {
            var button = Kit.Button(row.Node, name, ButtonRole.Danger, size: size);
            Kit.Text(button.Node, "Caption", caption, UiTheme.Caption.Tinted(UiTheme.InkOnDark));
            button.Clicked += () => click(this);
        }

        cheats = row.Node;
        tools = Engine.Scenes.FindObjectOfType<IDeveloperOverlay>();
        cheats.SetActive(tools?.OverlayShown ?? false);
    }

    protected override void Update()
    {
        bool shown = tools?.OverlayShown ?? false;
        if (cheats != null && cheats.ActiveSelf != shown)
        {
            cheats.SetActive(shown);
        }
    }

    public void OnClickCheatGet()
    {
        if (Owner == null || ItemData == null)
        {
            return;
        }

        Log.Info(ItemData.MachineID.ToString(CultureInfo.InvariantCulture));
        if (Owner.SendMsgToGameMode(new AddNewMachineMsg(ItemData.MachineID)))
        {
            Redraw();
        }
    }

    public void OnClickCheatRemove()
    {
        if (Owner == null || ItemData == null)
        {
            return;
        }

        Log.Info(ItemData.MachineID.ToString(CultureInfo.InvariantCulture));
        if (Owner.SendMsgToGameMode(new RemoveMachineMsg(ItemData.MachineID)))
        {
            Redraw();
        }
    }

    public void OnClickCheatExpUp() => AddExp(1);

    public void OnClickCheatExpDown() => AddExp(-1);

    private void AddExp(int value)
    {
        if (Owner != null && Owner.SendMsgToGameMode(new AddMachineExpMsg(GetMachineID(), value)))
        {
            Redraw();
        }
    }

    private void Redraw() => Owner?.SendMsgToGameMode(new RefreshMachineStatComponentMsg(this, ItemData));
}
#endif
