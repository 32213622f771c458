using System.Numerics;
using Hammerworks.Core.Ui;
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
    public static void BuildOpen(ProductionLineWin w, Node open)
    {
        for (int slot = 0; slot < ProductionLineWin.SlotCount; slot++)
        {
            BuildSlot(w, open, slot);
        }

        for (int piece = 0; piece < ProductionLineWin.SlotCount - 1; piece++)
        {
            var wall = At(open, "Wall" + piece, new Vector2(ProductionLineWin.SlotX(piece + 1), ProductionLineWin.MachineCentreY), ProductionLineWin.WallSize);
            var image = wall.Node.AddComponent<UiImage>();
            image.SpriteName = LinePanelSprites.WallName(0);

            // Products reach the shipper in front of the first wall; a tap there must reach them.
            image.RaycastTarget = false;
            var openSlot = wall.Node.AddComponent<ProductionLineOpenSlot>();
            openSlot.mainBGImg = image;
            w.openSlots.Add(openSlot);
        }

        var openButton = LinePanelLook.RoundButton(At(open, "OpenSlotButton", new Vector2(ProductionLineWin.SlotX(1), ProductionLineWin.MachineCentreY), new Vector2(64f, 64f)).Node, "+");
        openButton.Clicked += w.OnClickOpenSlot;
        w.openSlotBtn = openButton;
        w.newProductionLineNotification = Badge(openButton.Node, ReddotNotificationID.OpenProductionLine);
        w.tutorialModeOffNodes.Add(openButton.Node);

        for (int slot = 0; slot < ProductionLineWin.SlotCount; slot++)
        {
            w.managerBtnPos.Add(At(open, "ManagerAnchor" + slot, ProductionLineWin.ManagerAnchor(slot), Vector2.One).Node);
        }

        BuildManager(w, open);
        BuildSupply(w, open);

        // The tutorials' layout of the panel: the first-run tutorial shows no slot until its mounting lesson brings
        // in the first one; the free tutorial brings in the open-slot button, the manager and the supply machine.
        foreach (var slotButton in w.machineBtns)
        {
            w.tutorialModeOffNodes.Add(slotButton.Node);
        }

        w.tutorialModeOnNodes.Add(w.machineBtns[0].Node);
        w.tutorialModeOnNodes.Add(openButton.Node);
        w.tutorialModeOnNodes.Add(w.managerRoot!);
        w.tutorialModeOnNodes.Add(w.supplyMachineInfoBtn!.Node);
    }

    private static void BuildSlot(ProductionLineWin w, Node open, int slot)
    {
        float x = ProductionLineWin.SlotX(slot);
        var root = UiKit.Stretch(open, "Slot" + slot).Node;
        var button = root.AddComponent<ProductionLineMachineBtn>();

        var running = UiKit.Stretch(root, "Running").Node;
        var area = At(running, "Machine", new Vector2(x, ProductionLineWin.TapAreaCentreY), ProductionLineWin.TapAreaSize).Node.AddComponent<UiImage>();
        area.Color = Color.Clear;
        var tap = area.Node.AddComponent<UiButton>();
        tap.Pressed += button.OnPressBody;
        tap.Clicked += button.OnClickBody;
        button.tapArea = area;
        var tag = LinePanelLook.Plate(At(running, "LevelTag", new Vector2(x, ProductionLineWin.TagY), new Vector2(72f, 24f)).Node);

        // The tag only shows the level; the tired icon floats over it, and a tap there must reach the icon.
        tag.RaycastTarget = false;
        button.levelText = LinePanelLook.Label(tag.Node, string.Empty, 17f);
        button.durationSliderImg = LinePanelLook.Gauge(At(running, "Duration", new Vector2(x, ProductionLineWin.SlotBarY), new Vector2(64f, 8f)).Node, LinePanelLook.Durability);
        w.slotNotifications.Add(Badge(tag.Node, ReddotNotificationID.FactorySlot));
        button.runningNode = running;

        var equip = UiKit.Stretch(root, "ReadyToEquip").Node;
        var card = LinePanelLook.RoundButton(At(equip, "EquipCard", new Vector2(x, ProductionLineWin.TapAreaCentreY), new Vector2(78f, ProductionLineWin.TapAreaSize.Y)).Node, "+");
        card.Clicked += button.OnClickEquip;
        button.readyToEquipNode = equip;

        button.SetState(ProductionLineMachineState.None);
        w.machineBtns.Add(button);
    }

    private static void BuildManager(ProductionLineWin w, Node open)
    {
        var root = At(open, "Manager", new Vector2(ProductionLineWin.SlotX(0) + 50f, ProductionLineWin.ManagerY), new Vector2(44f, 44f)).Node;
        var icon = root.AddComponent<UiImage>();
        icon.SpriteName = GlobalConstants.EmptyManagerIcon;
        var button = root.AddComponent<UiButton>();
        button.TargetGraphic = icon;
        button.Clicked += w.OnClickOpenManagerWin;
        w.managerRoot = root;
        w.newManagerEffect = root;
        w.managerIconImg = icon;
        w.managerNotification = Badge(root, ReddotNotificationID.ManagerNew);
        w.challengeModeOffNodes.Add(root);
    }

    private static void BuildSupply(ProductionLineWin w, Node open)
    {
        var chip = LinePanelLook.Plate(At(open, "SupplyChip", ProductionLineWin.SupplyChipPosition, new Vector2(96f, 38f)).Node);
        var chipButton = chip.Node.AddComponent<UiButton>();
        chipButton.TargetGraphic = chip;
        chipButton.Clicked += w.OnClickSupplyButton;
        w.supplyMachineInfoBtn = chipButton;
        w.supplyMachineInfoBtnTxt = LinePanelLook.Label(UiKit.Rect(chip.Node, "Level", new Vector2(0f, 0f), new Vector2(52f, 20f), new Vector2(4f, 1f)).Node, string.Empty, 15f);
        var multiply = UiKit.Rect(chip.Node, "Multiply", new Vector2(1f, 0f), new Vector2(40f, 20f), new Vector2(-4f, 1f)).Node;
        w.supplyMultiplyNode = multiply;
        w.supplyMultiplyTxt = LinePanelLook.Label(multiply, string.Empty, 15f, LinePanelLook.Accent);
        w.productRemainTimeProgressBar = LinePanelLook.Gauge(UiKit.Rect(chip.Node, "Gauge", new Vector2(0f, 1f), new Vector2(58f, 9f), new Vector2(6f, -6f)).Node, LinePanelLook.Supply);
        w.productRemainTimeProgressBar.FillAmount = 0f;
        w.supplyerNotification = Badge(chip.Node, ReddotNotificationID.Supplyer);
        w.challengeModeOffNodes.Add(chip.Node);

        var productRect = At(open, "Product", ProductionLineWin.ProductIconPosition, new Vector2(36f, 36f)).Node;
        var productBack = productRect.AddComponent<UiImage>();
        productBack.Color = LinePanelLook.Shadow;
        productBack.CornerRadius = 8f;
        var productButton = productRect.AddComponent<UiButton>();
        productButton.TargetGraphic = productBack;
        productButton.Clicked += w.OnClickSelectProduct;
        w.productionChangeBtn = productButton;
        var product = UiKit.Image(productRect, "Icon", string.Empty, new Vector2(0.5f, 0.5f), new Vector2(30f, 30f));
        product.RaycastTarget = false;
        w.productImg = product;
        var locked = UiKit.Image(productRect, "Lock", LinePanelSprites.Lock, new Vector2(0.5f, 0.5f), new Vector2(30f, 30f));
        locked.Node.AddComponent<UiButton>().Clicked += w.OnClickSupplyMachinLock;
        w.productLockNode = locked.Node;
        w.productLockLevelTxt = UiKit.Text(locked.Node, "Level", string.Empty, new Vector2(0.5f, 1f), new Vector2(60f, 16f), new Vector2(0f, 14f), 12f, Color.White);
        var arrow = UiKit.Image(productRect, "GuideArrow", LinePanelSprites.Arrow, new Vector2(0.5f, 0f), new Vector2(22f, 22f), new Vector2(0f, -22f));
        arrow.RaycastTarget = false;
        arrow.Node.SetActive(false);
        w.productGuideArrowImg = arrow.Node;
        w.productNotification = Badge(productRect, ReddotNotificationID.ProductNew);
        w.productNotification.Node.SetActive(false);
        w.challengeModeOffNodes.Add(productRect);

        var boost = LinePanelLook.Button(At(open, "Boost", ProductionLineWin.BoostPosition, new Vector2(96f, 26f)).Node, LinePanelLook.Boost);
        boost.Clicked += w.OnClickBoostSupply;
        w.boostSupplyBtn = boost;
        w.boostSupplyBtnTxt = LinePanelLook.Label(UiKit.Rect(boost.Node, "Text", new Vector2(1f, 0.5f), new Vector2(64f, 22f), new Vector2(-2f, 0f)).Node, ProductionLineWin.BoostText, 15f);
        var ad = UiKit.Image(boost.Node, "ADIcon", LinePanelSprites.ADIcon, new Vector2(0f, 0.5f), new Vector2(26f, 18f), new Vector2(4f, 0f));
        ad.RaycastTarget = false;
        w.supplyBoostADIconImg = ad;
        boost.Node.SetActive(false);
        w.challengeModeOffNodes.Add(boost.Node);

        var glow = LinePanelLook.Plate(At(open, "BoostRunning", ProductionLineWin.BoostPosition, new Vector2(96f, 26f)).Node, LinePanelLook.Boost);
        w.boostCountdownTxt = LinePanelLook.Label(glow.Node, string.Empty, 15f);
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
        node.LocalPosition = new Vector3(LineLayout.SupplierX + 36f, ProductionLineWin.SupplyChipPosition.Y - 10f, 0f);
        var label = FactoryScreenTemplates.Text(node, 14f);
        label.ShadowOffset = 1f;
        label.SortingOrder = FactoryScreenTemplates.OrderPanel + 1;
        w.productStackedNumTxt = label;
        w.RefreshStackedProductNum(0);
    }

    public static void BuildClosed(ProductionLineWin w, Node closed)
    {
        var cover = UiKit.Stretch(closed, "Cover").Node.AddComponent<UiImage>();
        cover.Color = LinePanelLook.Cover;
        w.closedNameTxt = UiKit.Text(closed, "Name", string.Empty, new Vector2(0.5f, 0f), new Vector2(300f, 40f), new Vector2(0f, 28f), 30f, Color.White);
        UiKit.Image(closed, "Lock", LinePanelSprites.Lock, new Vector2(0.5f, 0f), new Vector2(44f, 44f), new Vector2(-190f, 26f)).RaycastTarget = false;
        w.closedBtnMultiplyTxt = LinePanelLook.Label(UiKit.Rect(closed, "Multiply", new Vector2(0.5f, 0f), new Vector2(90f, 40f), new Vector2(190f, 28f)).Node, string.Empty, 28f, LinePanelLook.Accent);
        var button = LinePanelLook.Button(UiKit.Rect(closed, "OpenButton", new Vector2(0.5f, 0.5f), new Vector2(300f, 76f), new Vector2(0f, 24f)).Node, LinePanelLook.PlateColor);
        button.Clicked += w.OnClickOpenFactory;
        w.openCostTxt = LinePanelLook.Label(button.Node, string.Empty, 32f);
        w.newFactoryNotification = Badge(button.Node, ReddotNotificationID.OpenFactoryLine);
    }

    /// <summary>A node of the panel at a point of the line, centred there.</summary>
    private static RectTransform At(Node parent, string name, Vector2 linePoint, Vector2 size)
    {
        var rect = UiKit.Rect(parent, name, Vector2.Zero, size, ProductionLineWin.ToCanvas(linePoint));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        return rect;
    }

    private static ReddotNotificationComponent Badge(Node host, ReddotNotificationID id)
    {
        var dot = UiKit.Image(host, "Reddot", LinePanelSprites.Reddot, new Vector2(1f, 0f), new Vector2(18f, 18f), new Vector2(7f, -7f));
        dot.RaycastTarget = false;
        var badge = dot.Node.AddComponent<ReddotNotificationComponent>();
        badge.SetNotificationID(id);
        return badge;
    }
}
