using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Progression.Lab;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Lab;

/// <summary>
/// One lab item: its grade's background, picture, name and level; an item not yet unlocked shows no level and a grey
/// cover. A place without an item hides the cell.
/// </summary>
public sealed class LabMountComponent : Component, ILabMountCell
{
    public static readonly Vector2 Size = new(UiTheme.ButtonSmall.X - UiTheme.SpaceL - UiTheme.SpaceXS, UiTheme.ButtonSmall.X + UiTheme.SpaceS);

    internal UiImage gradeBGImg = null!;
    internal KitShape grayCoverBGImg = null!;
    internal UiImage itemImg = null!;
    internal UiText itemNameTxt = null!;
    internal UiLabel levelTxt = null!;
    internal UiBadge upgradeNotification = null!;
    internal UiBadge newNotification = null!;
    internal Node content = null!;
    internal Node levelPill = null!;
    private Action<int>? onClickCallback;

    public int ItemID { get; private set; } = -1;

    public IMessageController<GameModeMain>? Controller { get; private set; }

    public bool Shown => content.ActiveSelf;

    public bool Covered => grayCoverBGImg.Node.ActiveSelf;

    public string LevelText => levelTxt.Text;

    public string NameText => itemNameTxt.Text;

    public string Background => gradeBGImg.SpriteName;

    public string Picture => itemImg.SpriteName;

    public void Init(Action<int>? callback) => onClickCallback = callback;

    public int GetItemID() => ItemID;

    public void SetData(IMessageController<GameModeMain>? controller, int itemID, LabItemTableData? row, ResourceAllocator? resources, int level)
    {
        Controller = controller;
        ItemID = itemID;
        if (itemID < 0 || row == null)
        {
            TurnOff();
            return;
        }

        if (resources == null)
            return;
        TurnOn();
        upgradeNotification.Lit = false;
        newNotification.Lit = false;
        gradeBGImg.SpriteName = GlobalConstants.GetLabItemBG(row.Grade);
        itemImg.SpriteName = row.ImageName;
        itemNameTxt.SetTextData(row.LabItemNameTextID);
        levelTxt.Text = level < 0 ? string.Empty : string.Format(CultureInfo.InvariantCulture, "Lv. {0}", level);
        levelPill.SetActive(level >= 0);
        grayCoverBGImg.Node.SetActive(level < 0);
    }

    // The cell keeps its place in the row's layout when hidden: only its content goes.
    public void TurnOn() => content.SetActive(true);

    public void TurnOff() => content.SetActive(false);

    public void OnClick()
    {
        if (onClickCallback != null && ItemID >= 0 && Shown)
            onClickCallback(ItemID);
    }

    public static LabMountComponent Build(Node parent, string name, UiSlot? slot = null)
    {
        var holder = Kit.Box(parent, name, slot ?? UiSlot.Center(Size));
        var cell = holder.Node.AddComponent<LabMountComponent>();
        var content = Kit.Box(holder.Node, "Content");
        cell.content = content.Node;
        var bg = Kit.Box(content.Node, "GradeBG").Node.AddComponent<UiImage>();
        cell.gradeBGImg = bg;
        var button = content.Node.AddComponent<UiButton>();
        button.TargetGraphic = bg;
        button.Clicked += cell.OnClick;
        float picture = Size.X - UiTheme.SpaceXL - UiTheme.SpaceL;
        cell.itemImg = Kit.Icon(content.Node, "Picture", string.Empty, picture, UiSlot.Top(new Vector2(picture, picture), UiTheme.SpaceL));
        // The cover greys the background and the picture of a locked item; its name and level stay readable above it.
        cell.grayCoverBGImg = Kit.Surface(content.Node, "GrayCover", KitShapeKind.Flat, UiTheme.CellCover, UiSlot.Fill(), UiTheme.RadiusM);
        cell.grayCoverBGImg.RaycastTarget = false;
        // The name sits on a dark plate like the level: the light grades' backgrounds would swallow light text.
        var plate = Kit.Surface(content.Node, "NamePlate", KitShapeKind.Flat, UiTheme.HudBar,
            UiSlot.Fill(UiTheme.SpaceXS, UiTheme.SpaceL + picture, UiTheme.SpaceXS, UiTheme.SpaceS), UiTheme.RadiusS);
        plate.RaycastTarget = false;
        var nameStyle = UiTheme.Caption.Tinted(UiTheme.InkOnDark) with { Shadow = 1.5f };
        cell.itemNameTxt = Kit.Label(plate.Node, "Name", string.Empty, nameStyle, UiSlot.Fill(UiTheme.SpaceXS, 0f, UiTheme.SpaceXS, 0f));
        // The level sits on a dark pill so it reads on every grade's background.
        var pill = Kit.Surface(content.Node, "LevelPill", KitShapeKind.Flat, UiTheme.HudBar,
            UiSlot.TopLeft(new Vector2(UiTheme.IconLarge * 0.75f, UiTheme.Caption.LineHeight), new Vector2(UiTheme.SpaceXS, UiTheme.SpaceXS)), UiTheme.RadiusS);
        pill.RaycastTarget = false;
        cell.levelTxt = Kit.Text(pill.Node, "Level", string.Empty, UiTheme.OnDark with { Size = UiTheme.Caption.Size }, UiSlot.Fill());
        cell.levelPill = pill.Node;
        cell.upgradeNotification = Kit.Badge(content.Node, "UpgradeBadge");
        cell.newNotification = Kit.Badge(content.Node, "NewBadge");
        return cell;
    }
}
