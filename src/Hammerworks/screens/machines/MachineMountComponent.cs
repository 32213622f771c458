/*
 * Builds and drives one machine card, used by both the mounting list's rows and the replace popup.
 * Make lays out the nodes and leaves the card empty; SetData later stores the machine's place and
 * target and hands the mounted flag to SetUsed, which settles the tag, the outline and whether a
 * tap is possible. A tap passes the card itself to onClickCallback, so the receiver reads the
 * stored indices back from it. A negative machine ID sends SetData to MakeEmpty instead.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// One machine card of the mounting list: the machine, its level, and where it works: nowhere, here (it cannot be
/// chosen) or in another world factory (its number, in the other colour). Its refresh command fills it.
/// </summary>
public sealed class MachineMountComponent : Component, IMachineMountCell
{
    public const string OtherFactoryTextID = "Machine_Mount_Other_Factory";
    public const string HereTextID = "Machine_Mount_Here";

    private Node? machineNode;
    private UiImage? cardGradeImg;
    private UiImage? gradeImg;
    private UiLabel? levelText;
    private UiButton? selectBtn;
    private Node? usedNode;
    private UiText? currentFactoryTag;
    private UiText? diffFactoryPosText;
    private KitShape? usedOutLineImg;
    private Node? emptyNode;
    private UIMachineHolder machineImg;

    public int MachineID { get; private set; } = -1;

    /// <summary>
    /// Counts from 0 and is -1 for a free machine, whose LineIndex and SlotIndex then hold the
    /// target line and slot, as MachineMountRows.Fill lists it.
    /// </summary>
    public int WorldFactoryIndex { get; private set; } = -1;

    public int LineIndex { get; private set; } = -1;

    public int SlotIndex { get; private set; } = -1;

    public int TargetWorldFactoryIndex { get; private set; } = -1;

    public int TargetLineIndex { get; private set; } = -1;

    public int TargetSlotIndex { get; private set; } = -1;

    public bool Used { get; private set; }

    public bool SameCurrentFactory { get; private set; }

    public bool Selectable => selectBtn?.Interactable ?? false;

    public bool IsEmpty => emptyNode?.ActiveSelf ?? true;

    /// <summary>"here", "other N" or "" for a free machine.</summary>
    public string TagShown =>
        usedNode?.ActiveSelf != true ? string.Empty
        : currentFactoryTag?.Node.ActiveSelf == true ? "here" : "other " + (WorldFactoryIndex + 1);

    public string LevelShown => levelText?.Text ?? string.Empty;

    /// <summary>
    /// Set by whoever makes the card; where it stays null, as on the replace popup's card, a tap
    /// does nothing.
    /// </summary>
    public Action<MachineMountComponent>? onClickCallback;

    public static MachineMountComponent Make(Node parent, string name, UiSlot? slot = null)
    {
        var root = Kit.Box(parent, name, slot).Node;
        var card = root.AddComponent<MachineMountComponent>();
        card.cardGradeImg = root.AddComponent<UiImage>();
        card.cardGradeImg.Type = UiImageType.Sliced;
        card.usedOutLineImg = Kit.Surface(root, "Outline", KitShapeKind.Flat, UiTheme.CurrentWorldFactoryIndexColor, UiSlot.Fill(), UiTheme.RadiusM);
        // The outline and the inner surface fill the same area as the clickable root, so both opt
        // out of raycasts and leave the tap to the button.
        card.usedOutLineImg.RaycastTarget = false;
        Kit.Surface(root, "Inner", KitShapeKind.Card, UiTheme.PanelInset, UiSlot.Fill(UiTheme.SpaceXS, UiTheme.SpaceXS, UiTheme.SpaceXS, UiTheme.SpaceXS), UiTheme.RadiusM).RaycastTarget = false;
        var stack = Kit.Stack(root, "Stack", UiTheme.SpaceXS, UiTheme.SpaceS);
        var head = Kit.Row(stack.Node, "Head", UiTheme.SpaceS, 0f, UiSlot.Height(UiTheme.Number.LineHeight), centred: false);
        card.gradeImg = Kit.Icon(head.Node, "Grade", string.Empty, UiTheme.IconSmall);
        card.levelText = Kit.Flex(Kit.Text(head.Node, "Level", string.Empty, UiTheme.Number.Left));
        card.machineNode = Kit.Flex(Kit.Box(stack.Node, "Machine")).Node;
        card.usedNode = Kit.Box(stack.Node, "Used", UiSlot.Height(UiTheme.Caption.LineHeight + UiTheme.SpaceS)).Node;
        card.currentFactoryTag = Kit.Label(card.usedNode, "Here", HereTextID, UiTheme.Caption with { Color = UiTheme.CurrentWorldFactoryIndexColor, Shadow = 1f }, UiSlot.Fill());
        card.diffFactoryPosText = Kit.Label(card.usedNode, "Other", OtherFactoryTextID, UiTheme.Caption with { Color = UiTheme.DiffWorldFactoryIndexColor, Shadow = 1f }, UiSlot.Fill());
        card.emptyNode = Kit.Surface(root, "Empty", KitShapeKind.Card, UiTheme.PanelInset, UiSlot.Fill(), UiTheme.RadiusM).Node;
        card.selectBtn = root.AddComponent<UiButton>();
        card.selectBtn.TargetGraphic = card.cardGradeImg;
        card.selectBtn.Clicked += card.OnClick;
        card.machineImg = new UIMachineHolder(card.machineNode);
        // MakeEmpty releases the machine holder, so the holder is created before this call. The
        // new card cannot be tapped until SetData fills it.
        card.MakeEmpty();
        return card;
    }

    public void SetData(int worldFactoryIndex, int lineIndex, int slotIndex, int machineID, int targetWorldFactoryIndex,
        int targetLineIndex, int targetSlotIndex, ResourceAllocator resources, string figureName, int grade, int level,
        bool mounted, bool sameCurrentFactory)
    {
        if (machineID < 0)
        {
            MakeEmpty();
            return;
        }

        emptyNode!.SetActive(false);
        selectBtn!.Interactable = true;
        MachineID = machineID;
        WorldFactoryIndex = worldFactoryIndex;
        LineIndex = lineIndex;
        SlotIndex = slotIndex;
        TargetWorldFactoryIndex = targetWorldFactoryIndex;
        TargetLineIndex = targetLineIndex;
        TargetSlotIndex = targetSlotIndex;
        SameCurrentFactory = sameCurrentFactory;
        levelText!.Text = MachineStatComponent.LevelText(level);
        gradeImg!.SpriteName = GlobalConstants.GetGradeIconName((MachineGrade)grade);
        cardGradeImg!.SpriteName = GlobalConstants.GetGradeMachineMountCardBGName((MachineGrade)grade);
        // SetUsed reads SameCurrentFactory and WorldFactoryIndex, so both must be stored before it
        // runs. It also overrides the Interactable value set at the top of the fill.
        SetUsed(mounted);
        machineImg.Show(resources, figureName);
    }

    /// <summary>
    /// Runs at the end of Make and whenever SetData gets a negative ID. It clears the ID and the
    /// used flag but leaves the place and target indices as they were, so callers test MachineID
    /// before using them, as MachineReplaceWin.OnClickOK and MachineMountChoice.Choose do.
    /// </summary>
    public void MakeEmpty()
    {
        emptyNode?.SetActive(true);
        if (selectBtn != null)
        {
            selectBtn.Interactable = false;
        }

        usedNode?.SetActive(false);
        usedOutLineImg?.Node.SetActive(false);
        MachineID = -1;
        Used = false;
        machineImg.Release();
    }

    public void SetUsed(bool used)
    {
        Used = used;
        usedNode!.SetActive(used);
        usedOutLineImg!.Node.SetActive(used);
        // A free machine can be chosen, one used in this factory cannot, and one used in another
        // factory can, since that tap leads to the replace popup.
        selectBtn!.Interactable = !used || !SameCurrentFactory;
        // Hiding usedNode already hides both tags inside it, so their own states need no update
        // for a free machine.
        if (!used)
        {
            return;
        }

        // Just one of the two tags is active at a time. The number shown counts from 1, so world
        // factory index 2 reads as 3.
        currentFactoryTag!.Node.SetActive(SameCurrentFactory);
        diffFactoryPosText!.Node.SetActive(!SameCurrentFactory);
        diffFactoryPosText.SetTextData(OtherFactoryTextID, WorldFactoryIndex + 1);
        usedOutLineImg.Fill = UiTheme.WorldFactoryTagColor(SameCurrentFactory);
    }

    public void OnClick() => onClickCallback?.Invoke(this);

    /// <summary>
    /// Prefers the rectangle of the machine figure and falls back to that of the whole card.
    /// </summary>
    public RectTransform? GetTutorialSelectPos() =>
        machineNode?.GetComponent<RectTransform>() ?? Node.GetComponent<RectTransform>();

}
