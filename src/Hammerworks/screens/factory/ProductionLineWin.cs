using System.Globalization;
using System.Numerics;
using Hammerworks.Commands.Production;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The world-space panel over one production line: the supply gauge and the count of products stacked at the
/// supplier, and a durability bar under each running machine slot. It only shows what the line's commands tell
/// it; it never changes player state.
/// </summary>
public sealed class ProductionLineWin : WorldSpaceWindowBase, ILineWindow, IProductionLineScreen
{
    public const int SlotCount = 5;

    /// <summary>The panel's canvas, centred on the line's belt origin (the line stands this far below the panel).</summary>
    public static readonly Vector2 CanvasSize = new(720f, 400f);
    public const float LineY = -120f;

    // Line-local places of the panel's parts, matching the line art (supplier at x -290, slots 100 apart from -200).
    public static readonly Vector2 GaugePosition = new(-300f, -40f);
    public static readonly Vector2 GaugeSize = new(56f, 10f);
    public static readonly Vector2 CountPosition = new(-262f, -40f);
    public const float FirstSlotX = -200f;
    public const float SlotSpacing = 100f;
    public const float SlotBarY = -40f;
    public static readonly Vector2 SlotBarSize = new(60f, 8f);

    private static readonly string[] CountTexts = BuildCountTexts();

    private int lineIndex;
    private Node? openNode;
    private UiImage? productRemainTimeProgressBar;
    private FloatingTextDrawable? productStackedNumTxt;
    private readonly List<UiImage> slotDurationBars = new();
    private readonly ProductionLineMachineState[] slotStates = new ProductionLineMachineState[SlotCount];
    private int stackedNum = -1;

    public int LineIndex => lineIndex;

    public int GetFactoryIndex() => lineIndex;

    public float SupplyFill => productRemainTimeProgressBar?.FillAmount ?? 0f;

    public string StackedNumText => productStackedNumTxt?.Text ?? string.Empty;

    public ProductionLineMachineState GetSlotState(int slot) => slot >= 0 && slot < SlotCount ? slotStates[slot] : ProductionLineMachineState.None;

    public float GetSlotDuration(int slot) => slot >= 0 && slot < slotDurationBars.Count ? slotDurationBars[slot].FillAmount : 0f;

    public bool IsSlotBarShown(int slot) => slot >= 0 && slot < slotDurationBars.Count && slotDurationBars[slot].Node.Parent!.ActiveSelf;

    public void SetData(int index)
    {
        lineIndex = index;
        Node.Position = new Vector3(index * GlobalConstants.ProductlineWidth, 0f, 0f);
        RefreshSlots();
        RefreshSupplyItemInfo();
    }

    public void RefreshStackedProductNum(int num)
    {
        if (productStackedNumTxt == null || num == stackedNum)
        {
            return;
        }

        stackedNum = num;
        productStackedNumTxt.Text = num >= 0 && num < CountTexts.Length ? CountTexts[num] : num.ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshSupplyInfo(float remainTime, float maxTime, int stackedItemCount)
    {
        if (productRemainTimeProgressBar == null)
        {
            return;
        }

        float max = maxTime <= 0f ? 1f : maxTime;
        productRemainTimeProgressBar.FillAmount = (max - remainTime) / max;
    }

    public void RefreshSlotDurationSlider(int slot, float fill)
    {
        if (slot < 0 || slot >= slotDurationBars.Count)
        {
            return;
        }

        var bar = slotDurationBars[slot];
        bar.FillAmount = fill;
        bar.Color = fill > 0.3f ? DurationColor : TiredColor;
    }

    /// <summary>Open or closed look, and each slot's state: a bar shows under running slots only.</summary>
    public void RefreshSlots()
    {
        var manager = owner;
        bool open = manager == null || manager.GetSupplierLevel(lineIndex) > 0;
        openNode?.SetActive(open);
        productStackedNumTxt?.Node.SetActive(open);
        for (int slot = 0; slot < SlotCount; slot++)
        {
            int level = manager?.GetSlotLevel(lineIndex, slot) ?? -1;
            var state = level <= 0
                ? ProductionLineMachineState.None
                : manager!.IsSlotMount(lineIndex, slot) ? ProductionLineMachineState.ReadyToEquip : ProductionLineMachineState.Running;
            slotStates[slot] = state;
            if (slot < slotDurationBars.Count)
            {
                slotDurationBars[slot].Node.Parent!.SetActive(state == ProductionLineMachineState.Running);
            }
        }
    }

    // The slot buttons, walls, manager icon and product lock of the panel are not built yet: the redraws that
    // address them have nothing to draw.
    public void RefreshCostStatus()
    {
    }

    public void OpenSlot(int slot) => RefreshSlots();

    public void SetSlotOpenBG(int worldFactoryIndex)
    {
    }

    public void SetSlotOpenDungeonBG(int dungeonIndex)
    {
    }

    public void RefreshManagerButton()
    {
    }

    public void ShowNewManagerEffect()
    {
    }

    public void RefreshSupplyItemInfo()
    {
    }

    private static readonly Color GaugeBack = new(0.1f, 0.12f, 0.14f, 0.85f);
    private static readonly Color GaugeFill = new(1f, 0.78f, 0.2f);
    private static readonly Color DurationColor = new(0.35f, 0.85f, 0.45f);
    private static readonly Color TiredColor = new(0.95f, 0.35f, 0.3f);

    /// <summary>The panel's template: its canvas over the line with the gauge, the count and the slot bars.</summary>
    public static Node Build(GameEngine engine)
    {
        var node = new Node("ProductionLineWin", engine);
        var window = node.AddComponent<ProductionLineWin>();
        window.Configure(WorldSpaceWindowID.ProductionLineWin, AvailiableSceneType.Factory);
        var canvasNode = new Node("Canvas", engine);
        canvasNode.SetParent(node, false);
        canvasNode.LocalPosition = new Vector3(0f, LineY, 0f);
        var canvas = canvasNode.AddComponent<UiWorldCanvas>();
        canvas.Size = CanvasSize;
        canvas.SortingOrder = FactoryScreenTemplates.OrderPanel;
        window.Rect = UiKit.Stretch(canvasNode, "Open");
        window.openNode = window.Rect.Node;

        window.productRemainTimeProgressBar = Bar(window.openNode, "SupplyGauge", GaugePosition, GaugeSize, GaugeFill);
        var count = new Node("StackedNum", engine);
        count.SetParent(node, false);
        count.LocalPosition = new Vector3(CountPosition.X, LineY + CountPosition.Y, 0f);
        var label = FactoryScreenTemplates.Text(count, 20f);
        label.Align = TextAlign.Left;
        label.ShadowOffset = 1.5f;
        label.SortingOrder = FactoryScreenTemplates.OrderPanel;
        window.productStackedNumTxt = label;
        window.RefreshStackedProductNum(0);
        for (int slot = 0; slot < SlotCount; slot++)
        {
            var bar = Bar(window.openNode, "SlotDuration" + CountTexts[slot], new Vector2(FirstSlotX + (slot * SlotSpacing), SlotBarY), SlotBarSize, DurationColor);
            bar.FillAmount = 1f;
            bar.Node.Parent!.SetActive(false);
            window.slotDurationBars.Add(bar);
        }

        return node;
    }

    // A point of the line (y up, origin at the belt) in the panel canvas (y down, origin top-left).
    private static Vector2 ToCanvas(Vector2 linePoint) => new((CanvasSize.X * 0.5f) + linePoint.X, (CanvasSize.Y * 0.5f) - linePoint.Y);

    private static UiImage Bar(Node parent, string name, Vector2 linePoint, Vector2 size, Color fill)
    {
        var back = UiKit.Rect(parent, name, Vector2.Zero, size + new Vector2(4f, 4f), ToCanvas(linePoint));
        back.Pivot = new Vector2(0.5f, 0.5f);
        var backImage = back.Node.AddComponent<UiImage>();
        backImage.Color = GaugeBack;
        backImage.CornerRadius = 4f;
        backImage.RaycastTarget = false;
        var inner = UiKit.Rect(back.Node, "Fill", new Vector2(0.5f, 0.5f), size);
        var image = inner.Node.AddComponent<UiImage>();
        image.Color = fill;
        image.Type = UiImageType.Filled;
        image.FillMethod = UiFillMethod.Horizontal;
        image.FillAmount = 0f;
        image.CornerRadius = 3f;
        image.RaycastTarget = false;
        return image;
    }

    private static string[] BuildCountTexts()
    {
        var texts = new string[1000];
        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
