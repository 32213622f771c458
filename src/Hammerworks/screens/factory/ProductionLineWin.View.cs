using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory.Art;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Screens.Factory;

/// <summary>The line panel's parts and its template, laid over the line art (line-local units, belt at y 0).</summary>
public sealed partial class ProductionLineWin
{
    /// <summary>The panel's canvas covers the line's band, from the truck lane to the slot level tags.</summary>
    public static readonly Vector2 CanvasSize = new(720f, LineLayout.LineSpacing);
    public const float CanvasCentreY = LineLayout.BackgroundCentreY;

    // Line-local places of the panel's parts, matching the line art (supplier at x -290, slots 100 apart from -200).
    public const float TagY = 170f;
    public const float MachineCentreY = 86f;
    public static readonly Vector2 MachineSize = new(92f, 150f);

    /// <summary>Slot taps are taken above the belt only: products on the belt under a machine take the player's taps.</summary>
    public const float TapAreaCentreY = 112f;
    public static readonly Vector2 TapAreaSize = new(92f, 96f);
    public static readonly Vector2 WallSize = new(98f, 158f);
    public static readonly Vector2 SupplyChipPosition = new(LineLayout.SupplierX, -40f);
    public static readonly Vector2 BoostPosition = new(LineLayout.SupplierX + 100f, -46f);
    public static readonly Vector2 ProductIconPosition = new(LineLayout.SupplierX, 130f);
    public const float ManagerY = 118f;

    /// <summary>Right of the last machine the manager stands this far from the slot's centre.</summary>
    public const float ManagerBesideX = 50f;

    /// <summary>Over the first wall the manager hangs above its "+" tile, which fills the wall's middle.</summary>
    public const float ManagerOnWallY = 144f;
    public const float SlotBarY = -22f;

    internal UiText? nameTxt;
    internal UiText? closedNameTxt;
    internal UiImage? productImg;
    internal UiImage? productRemainTimeProgressBar;
    internal FloatingTextDrawable? productStackedNumTxt;
    internal Node? supplyMultiplyNode;
    internal UiLabel? supplyMultiplyTxt;
    internal UiLabel? closedBtnMultiplyTxt;
    internal readonly Node?[] OpenCloseNode = new Node?[2];
    internal readonly List<ProductionLineMachineBtn> machineBtns = new();
    internal readonly List<ProductionLineOpenSlot> openSlots = new();
    internal readonly List<ProductionLineOpenSlot> blockedSlots = new();
    internal readonly List<Node> managerBtnPos = new();
    internal UiButton? openSlotBtn;
    internal UiLabel? openCostTxt;
    internal Node? managerRoot;
    internal Node? newManagerEffect;
    internal UiImage? managerIconImg;
    internal UiButton? supplyMachineInfoBtn;
    internal UiLabel? supplyMachineInfoBtnTxt;
    internal UiButton? boostSupplyBtn;
    internal UiLabel? boostSupplyBtnTxt;
    internal UiLabel? boostCountdownTxt;
    internal UiImage? supplyBoostADIconImg;
    internal readonly List<Node> supplyBoostVFXNodes = new();
    internal UiButton? productionChangeBtn;
    internal Node? productStateTxtNode;
    internal Node? productLockNode;
    internal UiText? productLockLevelTxt;
    internal Node? productGuideArrowImg;
    internal readonly List<ReddotNotificationComponent> slotNotifications = new();
    internal ReddotNotificationComponent? supplyerNotification;
    internal ReddotNotificationComponent? productNotification;
    internal ReddotNotificationComponent? managerNotification;
    internal ReddotNotificationComponent? newFactoryNotification;
    internal ReddotNotificationComponent? newProductionLineNotification;
    internal readonly List<Node> challengeModeOffNodes = new();
    internal readonly List<Node> tutorialModeOffNodes = new();
    internal readonly List<Node> tutorialModeOnNodes = new();

    /// <summary>The panel's template: its canvas over the line, the open line's parts and the closed line's cover.</summary>
    public static Node Build(GameEngine engine)
    {
        var node = new Node("ProductionLineWin", engine);
        var window = node.AddComponent<ProductionLineWin>();
        window.Configure(WorldSpaceWindowID.ProductionLineWin, AvailiableSceneType.Factory);
        var canvasNode = new Node("Canvas", engine);
        canvasNode.SetParent(node, false);
        canvasNode.LocalPosition = new Vector3(0f, CanvasCentreY, 0f);
        var canvas = canvasNode.AddComponent<UiWorldCanvas>();
        canvas.Size = CanvasSize;
        canvas.SortingOrder = FactoryScreenTemplates.OrderPanel;
        window.Rect = Kit.Box(canvasNode, "Root");
        var open = Kit.Box(window.Rect.Node, "Open").Node;
        var closed = Kit.Box(window.Rect.Node, "Closed").Node;
        window.OpenCloseNode[0] = open;
        window.OpenCloseNode[1] = closed;
        LinePanelParts.BuildOpen(window, open);
        LinePanelParts.BuildClosed(window, closed);
        LinePanelParts.BuildStackedCount(window);
        closed.SetActive(false);
        return node;
    }

    /// <summary>A point of the line (y up, origin at the belt) in the panel canvas (y down, origin top-left).</summary>
    public static Vector2 ToCanvas(Vector2 linePoint) =>
        new((CanvasSize.X * 0.5f) + linePoint.X, (CanvasSize.Y * 0.5f) - (linePoint.Y - CanvasCentreY));

    public static float SlotX(int slot) => LineLayout.FirstSlotX + (slot * LineLayout.SlotSpacing);

    /// <summary>
    /// Where the manager stands beside the last open slot: on the wall in front of the next slot, above its open
    /// button, or right of the last machine once every slot is open.
    /// </summary>
    public static Vector2 ManagerAnchor(int lastOpenSlot) => lastOpenSlot < SlotCount - 1
        ? new Vector2(SlotX(lastOpenSlot + 1), ManagerOnWallY)
        : new Vector2(SlotX(lastOpenSlot) + ManagerBesideX, ManagerY);
}
