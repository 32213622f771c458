/*
 * Builds the line panel's node trees for ProductionLineWin and fills that window's fields and
 * lists with the pieces. It keeps no state itself: each method creates kit nodes, stores them on
 * the window and ties their clicks to handlers on the window or the slot button. BuildOpen makes
 * the bought line's panel through BuildSlot, BuildManager and BuildSupply, while BuildClosed and
 * BuildStackedCount stand alone. Pieces are placed in line coordinates, which At turns into canvas
 * slots; the stacked count skips that step because it is a world text. Lists are appended in slot
 * order, so their order carries meaning.
 */
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// Builds the line panel's parts over the line art: each slot's two faces with its level tag and durability bar,
/// the walls of unbought slots and their open button, the manager icon and its anchors, the supply machine's chip
/// (level, multiplier, gauge, stacked count), its product control and boost button, and the closed line's cover.
/// </summary>
internal static class LinePanelParts
{
    /// <summary>
    /// Runs in a fixed order: the slots, the walls with the open button, the anchors, then the
    /// manager and the supply machine. The tutorial lists come last because they pick from what the
    /// earlier steps stored on the window.
    /// </summary>
    public static void BuildOpen(ProductionLineWin w, Node open)
    {
        for (int slot = 0; slot < ProductionLineWin.SlotCount; slot++)
        {
            BuildSlot(w, open, slot);
        }

        // The first slot never gets a wall, so there is one wall fewer than slots and the indices
        // are shifted: openSlots[0] stands at slot 1, openSlots[1] at slot 2, and so on.
        for (int piece = 0; piece < ProductionLineWin.SlotCount - 1; piece++)
        {
            // Each wall starts with the look of world factory 0, "BG0_Wall"; the image is kept in
            // mainBGImg so the sprite can be reached later.
            var image = Kit.Icon(open, "Wall" + piece, LinePanelSprites.WallName(0), slot: At(new Vector2(ProductionLineWin.SlotX(piece + 1), ProductionLineWin.MachineCentreY), ProductionLineWin.WallSize));

            // Products reach the shipper in front of the first wall; a tap there must reach them (an icon takes none).
            var openSlot = image.Node.AddComponent<ProductionLineOpenSlot>();
            openSlot.mainBGImg = image;
            w.openSlots.Add(openSlot);
        }

        // The single open button starts on slot 1, the same point as the first wall.
        var openButton = LinePanelLook.RoundButton(open, "OpenSlotButton", At(new Vector2(ProductionLineWin.SlotX(1), ProductionLineWin.MachineCentreY), UiTheme.LineRoundButton), "+");
        openButton.Clicked += w.OnClickOpenSlot;
        w.openSlotBtn = openButton;
        w.newProductionLineNotification = Badge(openButton.Node, ReddotNotificationID.OpenProductionLine);
        w.tutorialModeOffNodes.Add(openButton.Node);

        for (int slot = 0; slot < ProductionLineWin.SlotCount; slot++)
        {
            // One-unit boxes that draw nothing and only mark a point; managerBtnPos[i] belongs to
            // slot i.
            w.managerBtnPos.Add(Kit.Box(open, "ManagerAnchor" + slot, At(ProductionLineWin.ManagerAnchor(slot), Vector2.One)).Node);
        }

        BuildManager(w, open);
        BuildSupply(w, open);

        // The tutorials' layout of the panel: the first-run tutorial shows no slot until its mounting lesson brings
        // in the first one; the free tutorial brings in the open-slot button, the manager and the supply machine.
        foreach (var slotButton in w.machineBtns)
        {
            w.tutorialModeOffNodes.Add(slotButton.Node);
        }

        // These lookups need the steps above: machineBtns[0] comes from the first BuildSlot call,
        // managerRoot from BuildManager and supplyMachineInfoBtn from BuildSupply. Moved ahead of
        // them, the index would be out of range and the null-forgiving marks would hide real
        // nulls. The first slot and the open button sit in both tutorial lists, the other slots
        // only in the off list.
        w.tutorialModeOnNodes.Add(w.machineBtns[0].Node);
        w.tutorialModeOnNodes.Add(openButton.Node);
        w.tutorialModeOnNodes.Add(w.managerRoot!);
        w.tutorialModeOnNodes.Add(w.supplyMachineInfoBtn!.Node);
    }

    /// <summary>
    /// Builds one slot as two sibling faces under a shared root, "Running" and "ReadyToEquip", and
    /// hands both to the slot's ProductionLineMachineBtn. The button and its badge are appended to
    /// the window's lists, so calls must come in slot order for index and slot to agree.
    /// </summary>
    private static void BuildSlot(ProductionLineWin w, Node open, int slot)
    {
        float x = ProductionLineWin.SlotX(slot);
        var root = Kit.Box(open, "Slot" + slot).Node;
        var button = root.AddComponent<ProductionLineMachineBtn>();

        // The tap area comes first: the tutorials point at a state's first child.
        var running = Kit.Box(root, "Running").Node;
        // An invisible tap area: it has no sprite name and a clear colour, and raycasts are
        // switched on by hand because an icon takes no taps by itself.
        var area = Kit.Icon(running, "Machine", string.Empty, slot: At(new Vector2(x, ProductionLineWin.TapAreaCentreY), ProductionLineWin.TapAreaSize));
        area.Color = UiTheme.Clear;
        area.RaycastTarget = true;
        var tap = area.Node.AddComponent<UiButton>();
        // Press and click go to separate handlers, so the slot button hears the finger go down as
        // well as the finished tap.
        tap.Pressed += button.OnPressBody;
        tap.Clicked += button.OnClickBody;
        button.tapArea = area;
        var tag = LinePanelLook.Plate(running, "LevelTag", At(new Vector2(x, ProductionLineWin.TagY), UiTheme.LineLevelTag));

        // The tag only shows the level; the tired icon floats over it, and a tap there must reach the icon.
        tag.RaycastTarget = false;
        button.levelText = LinePanelLook.Label(tag.Node, string.Empty, UiTheme.LineTag);
        button.durationSliderImg = LinePanelLook.Bar(running, "Duration", At(new Vector2(x, ProductionLineWin.SlotBarY), UiTheme.LineSlotBar), LinePanelLook.Durability);
        w.slotNotifications.Add(Badge(tag.Node, ReddotNotificationID.FactorySlot));
        button.runningNode = running;

        var equip = Kit.Box(root, "ReadyToEquip").Node;
        // The equip card shares the tap area's centre and height and differs only in width, so
        // both faces answer at the same spot.
        var card = LinePanelLook.RoundButton(equip, "EquipCard", At(new Vector2(x, ProductionLineWin.TapAreaCentreY), new Vector2(UiTheme.LineEquipCardWidth, ProductionLineWin.TapAreaSize.Y)), "+");
        card.Clicked += button.OnClickEquip;
        button.readyToEquipNode = equip;

        // Set only after both faces, the level text and the bar are on the button, so the first
        // state is applied to a complete slot.
        button.SetState(ProductionLineMachineState.None);
        w.machineBtns.Add(button);
    }

    /// <summary>
    /// Places the manager icon beside slot 0, starting with the empty portrait. The icon, its
    /// button and its badge hang on one node, which is also listed among the nodes for challenge
    /// mode.
    /// </summary>
    private static void BuildManager(ProductionLineWin w, Node open)
    {
        var icon = Kit.Icon(open, "Manager", GlobalConstants.EmptyManagerIcon, slot: At(new Vector2(ProductionLineWin.SlotX(0) + ProductionLineWin.ManagerBesideX, ProductionLineWin.ManagerY), new Vector2(UiTheme.LineManagerIcon, UiTheme.LineManagerIcon)));
        // Without this the icon would let taps through and its button would never be clicked.
        icon.RaycastTarget = true;
        var root = icon.Node;
        var button = root.AddComponent<UiButton>();
        button.TargetGraphic = icon;
        button.Clicked += w.OnClickOpenManagerWin;
        // managerRoot and newManagerEffect are the same node, so switching either one off hides
        // the whole manager icon.
        w.managerRoot = root;
        w.newManagerEffect = root;
        w.managerIconImg = icon;
        w.managerNotification = Badge(root, ReddotNotificationID.ManagerNew);
        w.challengeModeOffNodes.Add(root);
    }

    /// <summary>
    /// Builds four separate pieces on the open panel: the info chip, the product control, the boost
    /// button and the boost countdown plate. The first three join challengeModeOffNodes; the
    /// countdown plate goes to supplyBoostVFXNodes instead.
    /// </summary>
    private static void BuildSupply(ProductionLineWin w, Node open)
    {
        var chip = LinePanelLook.Plate(open, "SupplyChip", At(ProductionLineWin.SupplyChipPosition, UiTheme.LineSupplyChip));
        var chipButton = chip.Node.AddComponent<UiButton>();
        chipButton.TargetGraphic = chip;
        chipButton.Clicked += w.OnClickSupplyButton;
        w.supplyMachineInfoBtn = chipButton;
        var inset = UiTheme.LineChipTextInset;
        w.supplyMachineInfoBtnTxt = Kit.Text(chip.Node, "Level", string.Empty, UiTheme.LineSmall, UiSlot.TopLeft(UiTheme.LineChipLevel, inset));
        // Anchored to the right corner, so the horizontal inset is negated to move the text
        // inward, mirroring the level text on the left.
        var multiply = Kit.Text(chip.Node, "Multiply", string.Empty, UiTheme.LineSmall.Tinted(LinePanelLook.Accent), UiSlot.TopRight(UiTheme.LineChipMultiply, new Vector2(-inset.X, inset.Y)));
        w.supplyMultiplyNode = multiply.Node;
        w.supplyMultiplyTxt = multiply;
        w.productRemainTimeProgressBar = LinePanelLook.Bar(chip.Node, "Gauge", UiSlot.At(new Vector2(0f, 1f), UiTheme.LineChipBar, UiTheme.LineChipBarInset), LinePanelLook.Supply);
        // The gauge starts empty until a value is written to it.
        w.productRemainTimeProgressBar.FillAmount = 0f;
        w.supplyerNotification = Badge(chip.Node, ReddotNotificationID.Supplyer);
        w.challengeModeOffNodes.Add(chip.Node);

        var productBack = Kit.Surface(open, "Product", KitShapeKind.Flat, LinePanelLook.Shadow, At(ProductionLineWin.ProductIconPosition, new Vector2(UiTheme.LineProductButton, UiTheme.LineProductButton)), UiTheme.RadiusS);
        var productRect = productBack.Node;
        var productButton = productRect.AddComponent<UiButton>();
        productButton.TargetGraphic = productBack;
        productButton.Clicked += w.OnClickSelectProduct;
        w.productionChangeBtn = productButton;
        w.productImg = Kit.Icon(productRect, "Icon", string.Empty, UiTheme.LineProductIcon);
        // The lock lies over the product icon, at the same size, with its own raycast target and
        // button, so a tap on it calls OnClickSupplyMachinLock. Its level text is a child and is
        // hidden along with it.
        var locked = Kit.Icon(productRect, "Lock", LinePanelSprites.Lock, UiTheme.LineProductIcon);
        locked.RaycastTarget = true;
        locked.Node.AddComponent<UiButton>().Clicked += w.OnClickSupplyMachinLock;
        w.productLockNode = locked.Node;
        w.productLockLevelTxt = Kit.Label(locked.Node, "Level", style: UiTheme.LineLockLevel, slot: UiSlot.At(new Vector2(0.5f, 1f), UiTheme.LineLockLevelText, new Vector2(0f, UiTheme.LineLockLevelDrop)));
        // The negative offset equals the arrow's own height, which lifts it just above the
        // button's top edge, pointing down at the product.
        var arrow = Kit.Icon(productRect, "GuideArrow", LinePanelSprites.Arrow, slot: UiSlot.Top(new Vector2(UiTheme.LineGuideArrow, UiTheme.LineGuideArrow), -UiTheme.LineGuideArrow));
        arrow.Node.SetActive(false);
        w.productGuideArrowImg = arrow.Node;
        w.productNotification = Badge(productRect, ReddotNotificationID.ProductNew);
        // Switched off after Badge has set its ID, so the product starts without a red dot.
        w.productNotification.Node.SetActive(false);
        w.challengeModeOffNodes.Add(productRect);

        // The boost button and the countdown plate below take the same position and size, and both
        // start hidden. They are two faces of one spot, so showing both at once would overlap
        // them.
        var boost = LinePanelLook.Button(open, "Boost", At(ProductionLineWin.BoostPosition, UiTheme.LineBoostButton), LinePanelLook.Boost);
        boost.Clicked += w.OnClickBoostSupply;
        w.boostSupplyBtn = boost;
        w.boostSupplyBtnTxt = Kit.Text(boost.Node, "Text", ProductionLineWin.BoostText, UiTheme.LineSmall, UiSlot.At(new Vector2(1f, 0.5f), UiTheme.LineBoostText, new Vector2(-UiTheme.LineBoostTextInset, 0f)));
        w.supplyBoostADIconImg = Kit.Icon(boost.Node, "ADIcon", LinePanelSprites.ADIcon, slot: UiSlot.At(new Vector2(0f, 0.5f), UiTheme.LineADIcon, new Vector2(UiTheme.SpaceXS, 0f)));
        boost.Node.SetActive(false);
        w.challengeModeOffNodes.Add(boost.Node);

        // A plain plate without a button: while the countdown shows here, there is nothing on it
        // to click.
        var glow = LinePanelLook.Plate(open, "BoostRunning", At(ProductionLineWin.BoostPosition, UiTheme.LineBoostButton), LinePanelLook.Boost);
        w.boostCountdownTxt = LinePanelLook.Label(glow.Node, string.Empty, UiTheme.LineSmall);
        glow.Node.SetActive(false);
        w.supplyBoostVFXNodes.Add(glow.Node);
    }

    /// <summary>
    /// The stacked count changes with every drop, so it is drawn straight into the world (no label layout) beside
    /// the supply gauge, over the panel.
    /// </summary>
    public static void BuildStackedCount(ProductionLineWin w)
    {
        var node = new Node("StackedNum", w.Node.Engine);
        node.SetParent(w.Node, false);
        // Combines the supplier's X with the chip's Y in line coordinates and uses them directly
        // as a local position, without ToCanvas.
        var at = new Vector2(LineLayout.SupplierX, ProductionLineWin.SupplyChipPosition.Y) + UiTheme.LineStackedCountOffset;
        node.LocalPosition = new Vector3(at, 0f);
        var label = FactoryScreenTemplates.Text(node, UiTheme.LineStackedCountSize);
        label.ShadowOffset = 1f;
        // One above the panel's order, so the number is drawn over the chip.
        label.SortingOrder = FactoryScreenTemplates.OrderPanel + 1;
        w.productStackedNumTxt = label;
        // Needs productStackedNumTxt to be set already; it puts the count at zero through the
        // window's own refresh.
        w.RefreshStackedProductNum(0);
    }

    /// <summary>
    /// Builds the face of a line not yet bought: a full cover, the name, a lock, the multiplier and
    /// the open button with its cost. The texts start without contents, and the window keeps
    /// references to fill them.
    /// </summary>
    public static void BuildClosed(ProductionLineWin w, Node closed)
    {
        var cover = Kit.Surface(closed, "Cover", KitShapeKind.Flat, LinePanelLook.Cover, UiSlot.Fill(), 0f);
        // The cover takes raycasts over its whole area, not only where the open button lies.
        cover.RaycastTarget = true;
        w.closedNameTxt = Kit.Label(closed, "Name", style: UiTheme.LineClosedName, slot: UiSlot.Top(UiTheme.LineClosedNameBox, UiTheme.LineClosedNameTop));
        Kit.Icon(closed, "Lock", LinePanelSprites.Lock, slot: UiSlot.At(new Vector2(0.5f, 0f), new Vector2(UiTheme.LineClosedLock, UiTheme.LineClosedLock), UiTheme.LineClosedLockOffset));
        w.closedBtnMultiplyTxt = Kit.Text(closed, "Multiply", string.Empty, UiTheme.LineClosedMultiply.Tinted(LinePanelLook.Accent), UiSlot.At(new Vector2(0.5f, 0f), UiTheme.LineClosedMultiplyBox, new Vector2(UiTheme.LineClosedMultiplyX, UiTheme.LineClosedNameTop)));
        var button = LinePanelLook.Button(closed, "OpenButton", UiSlot.Center(UiTheme.LineOpenFactoryButton, new Vector2(0f, UiTheme.LineOpenFactoryButtonDrop)), LinePanelLook.PlateColor);
        button.Clicked += w.OnClickOpenFactory;
        w.openCostTxt = LinePanelLook.Label(button.Node, string.Empty, UiTheme.LineOpenCost);
        w.newFactoryNotification = Badge(button.Node, ReddotNotificationID.OpenFactoryLine);
    }

    /// <summary>A piece of the panel centred on a point of the line.</summary>
    private static UiSlot At(Vector2 linePoint, Vector2 size) => UiSlot.CentredOn(ProductionLineWin.ToCanvas(linePoint), size);

    /// <summary>
    /// Adds a red dot to a host's top right corner and ties it to one notification ID. The offset
    /// is positive in X and negative in Y, so the dot sticks out past the corner. It is a child of
    /// the host, so hiding the host hides the dot too.
    /// </summary>
    private static ReddotNotificationComponent Badge(Node host, ReddotNotificationID id)
    {
        var dot = Kit.Icon(host, "Reddot", LinePanelSprites.Reddot, slot: UiSlot.TopRight(new Vector2(UiTheme.LineBadge, UiTheme.LineBadge), new Vector2(UiTheme.LineBadgeOut, -UiTheme.LineBadgeOut)));
        var badge = dot.Node.AddComponent<ReddotNotificationComponent>();
        badge.SetNotificationID(id);
        return badge;
    }
}
