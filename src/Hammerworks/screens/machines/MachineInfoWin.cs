/*
 * Runs the machine screen, which switches between a page of box cards and a list of all machines.
 * Build creates both pages, InitWindow fills the list from the machine table and binds the cards,
 * and Open starts on the box page and calls Refresh for badges, cards and the level gauge. Grade
 * tabs and list drive each other: a tab click scrolls the list through togglePositions, and Update
 * selects the tab that fits the rows in view. A flag keeps the second path from setting off the
 * first.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// The machine screen of the main menu, in two modes: the box shop (three box cards and the level box's gauge)
/// and the collection (every machine, with a tab per grade that jumps through the list and follows it). Closing
/// it forgets which machines were new.
/// </summary>
public sealed class MachineInfoWin : WindowBase, IRefreshableWindow, Hammerworks.Tutorial.ITutorialModeWindow
{
    /// <summary>
    /// The values double as indexes into mainNodes and the mode tabs, so they must keep the order
    /// in which Build adds the pages and ModeTextIDs names them.
    /// </summary>
    public enum Mode : short
    {
        GachaMode = 0,
        CollectionMode = 1,
    }

    public const float GradeScrollSeconds = 0.5f;
    public const int CloseTutorialSignal = Tutorial.TutorialSignals.MachineWindowClosed;

    public static readonly string[] ModeTextIDs = ["Machine_Info_Tab_Gacha", "Machine_Info_Tab_Collection"];
    public static readonly string[] GradeTextIDs = ["Machine_Grade_0", "Machine_Grade_1", "Machine_Grade_2", "Machine_Grade_3", "Machine_Grade_4"];
    /// <summary>
    /// Sets the order of the cards on the page. The general box has to stay first, because
    /// GetNormalCardButtonPos takes the first card.
    /// </summary>
    public static readonly GachaType[] CardTypes = [GachaType.General, GachaType.LevelGacha, GachaType.StoreADMachine];

    /// <summary>
    /// Filled in place and never replaced, since the list's item factory holds on to this same
    /// instance.
    /// </summary>
    private readonly List<MachineScrollItemData> items = new();
    /// <summary>
    /// Maps a grade to the list index of its first machine; grades without machines have no entry.
    /// </summary>
    private readonly Dictionary<int, int> togglePositions = new();
    /// <summary>
    /// Both mark arrays are refilled by Refresh and reused, with one slot per grade.
    /// </summary>
    private readonly bool[] newMarks = new bool[MachineInfoRows.GradeCount];
    private readonly bool[] trainMarks = new bool[MachineInfoRows.GradeCount];
    private readonly Node?[] mainNodes = new Node?[2];
    private readonly UiImage?[] trainingImages = new UiImage?[MachineInfoRows.GradeCount];
    private readonly MachineBuyComponent[] goods = new MachineBuyComponent[CardTypes.Length];
    private TabBar? mainToggles;
    private TabBar? toggles;
    private ListView? scroll;
    private MachineTable? machineTable;
    private UiButton? closeBtn;
    private BoxLevelPanel? gachaLevel;
    private Mode currentMode;
    /// <summary>
    /// True only while Update moves the grade tab itself, so that OnClickToggle does not take it
    /// for a click.
    /// </summary>
    private bool ignoreToggleCallback;

    public Mode CurrentMode => currentMode;

    public IReadOnlyList<MachineScrollItemData> Items => items;

    public IReadOnlyDictionary<int, int> GradePositions => togglePositions;

    public IReadOnlyList<MachineBuyComponent> Goods => goods;

    public ListView? List => scroll;

    public BoxLevelPanel? GachaLevel => gachaLevel;

    public int LitGradeTab => toggles?.Selected ?? -1;

    public bool NewMark(int grade) => toggles?.Badge(grade).Lit ?? false;

    public bool TrainMark(int grade) => trainingImages[grade]?.Node.ActiveSelf ?? false;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<MachineInfoWin>(engine, info);
        var frame = WindowFrame.FullScreen(win, "Machine_Info_Win_Title");
        win.closeBtn = frame.CloseButton;
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.mainToggles = Kit.Tabs(frame.Body.Node, "Modes", ModeTextIDs);
        win.mainToggles.Changed += win.OnClickMainToggle;
        var pages = Kit.Flex(Kit.Box(frame.Body.Node, "Pages"));

        var gacha = Kit.Stack(pages.Node, "Gacha", UiTheme.SpaceL);
        win.mainNodes[0] = gacha.Node;
        win.gachaLevel = BoxLevelPanel.Make(gacha.Node, win.OnClickInfo);
        for (int i = 0; i < CardTypes.Length; i++)
        {
            win.goods[i] = MachineBuyComponent.Make(gacha.Node, "Card" + i, CardTypes[i], UiSlot.Height(UiTheme.ShopRowHeight));
        }

        var collection = Kit.Stack(pages.Node, "Collection", UiTheme.SpaceS);
        win.mainNodes[1] = collection.Node;
        // The grade tabs show the grade's icon (its pips count the grade); the grade names are too long for five tabs.
        win.toggles = Kit.Tabs(collection.Node, "Grades", new string[MachineInfoRows.GradeCount].Select(_ => string.Empty).ToArray());
        win.toggles.Changed += win.OnClickToggle;
        for (int g = 0; g < MachineInfoRows.GradeCount; g++)
        {
            var tab = win.toggles.Tabs[g].Node;
            Kit.Icon(tab, "Grade", GlobalConstants.GetGradeIconName((MachineGrade)g), UiTheme.IconMedium);
            win.trainingImages[g] = Kit.Icon(tab, "TrainMark", KitIcons.MachineMaterial, UiTheme.IconSmall, UiSlot.TopLeft(new System.Numerics.Vector2(UiTheme.IconSmall, UiTheme.IconSmall)));
            win.trainingImages[g]!.Node.SetActive(false);
        }

        win.scroll = Kit.Flex(Kit.List(collection.Node, "List", UiTheme.MachineCardHeight));
        return win.Node;
    }

    /// <summary>
    /// The rows are built before the list is given its count, which comes from them. A missing
    /// machine table leaves the list empty, and Refresh and Update then skip their machine work.
    /// </summary>
    public override bool InitWindow(WindowManager owner, IMessageController<WindowID, WindowManager> messageController)
    {
        var resources = ScreenContext.Resources(owner);
        SetMode(Mode.GachaMode);
        machineTable = ScreenContext.Tables(owner)?.GetTable(TableIndex.Machine) as MachineTable;
        MachineInfoRows.Build(machineTable, items, togglePositions);
        scroll?.Setup(node => MachineStatComponent.Make(node, owner, items, trainingForm: false));
        scroll?.SetCount(items.Count);
        ignoreToggleCallback = false;
        for (int i = 0; i < goods.Length; i++)
        {
            goods[i].Init(owner, resources, null, null, CardTypes[i], GlobalConstants.FromShop);
        }

        return base.InitWindow(owner, messageController);
    }

    /// <summary>
    /// The base opening is started first but awaited last, so the page and its data are set without
    /// waiting for it to finish. The tab is selected without notifying, hence the separate SetMode
    /// call.
    /// </summary>
    public override async Task Open()
    {
        var open = base.Open();
        mainToggles?.Select((int)Mode.GachaMode, notify: false);
        SetMode(Mode.GachaMode);
        Refresh();
        await open;
    }

    public void Refresh()
    {
        scroll?.SetCount(items.Count);
        scroll?.Refresh();
        var user = ScreenContext.Player(owner);
        // The list has been redrawn by now; badges, cards and gauge need a player and the machine
        // table and otherwise stay as they were.
        if (user == null || machineTable == null)
        {
            return;
        }

        MachineInfoRows.NewMarks(user, machineTable, newMarks);
        // Without the tuning table the training marks keep their last values.
        if (ScreenContext.Tables(owner)?.GetTable(TableIndex.MachineTuningExp) is MachineTuningExpTable tuning)
        {
            MachineInfoRows.TrainMarks(user, machineTable, tuning, trainMarks);
        }

        for (int g = 0; g < MachineInfoRows.GradeCount; g++)
        {
            // Badges and marks are written only when they differ, so a repeated Refresh leaves
            // unchanged nodes alone.
            if (toggles != null && toggles.Badge(g).Lit != newMarks[g])
            {
                toggles.Badge(g).Lit = newMarks[g];
            }

            if (trainingImages[g] != null && trainingImages[g]!.Node.ActiveSelf != trainMarks[g])
            {
                trainingImages[g]!.Node.SetActive(trainMarks[g]);
            }
        }

        foreach (var card in goods)
        {
            // The window works out no prices itself: it hands each card to the game mode in a
            // message.
            owner!.SendMsgToGameMode(new RefreshMachineBuyComponentMsg(card, GlobalConstants.FromRecruiteWin));
        }

        gachaLevel?.Refresh(user, ScreenContext.Tables(owner)?.GetTable(TableIndex.LevelGachaBox) as LevelGachaBoxTable);
    }

    /// <summary>
    /// Exactly one page is active afterwards. The mode tabs are not touched, so a caller that is
    /// not a tab click has to select the tab itself, as OnSwitchMode does.
    /// </summary>
    public void SetMode(Mode mode)
    {
        currentMode = mode;
        for (int i = 0; i < mainNodes.Length; i++)
        {
            mainNodes[i]?.SetActive(i == (int)mode);
        }
    }

    public void OnClickMainToggle(int mode) => SetMode((Mode)mode);

    public void OnSwitchMode()
    {
        SetMode(currentMode == Mode.CollectionMode ? Mode.GachaMode : Mode.CollectionMode);
        mainToggles?.Select((int)currentMode, notify: false);
    }

    /// <summary>A grade tab: jump to the grade's first machine (a grade without machines stays put).</summary>
    public void OnClickToggle(int grade)
    {
        if (scroll != null && !ignoreToggleCallback && togglePositions.TryGetValue(grade, out int position))
        {
            scroll.ScrollTo(position, GradeScrollSeconds, Ease.OutQuint, ListAlignment.Upper);
        }
    }

    public void OnClickInfo() => owner?.Execute(new OpenMachineGachaProbWinMsg());

    /// <summary>Set while the first-run tutorial points at the first buy card.</summary>
    public bool isTutorialMode;

    public bool IsTutorialMode
    {
        get => isTutorialMode;
        set => isTutorialMode = value;
    }

    /// <summary>
    /// The tutorial's target is the money button of the general box, the first card.
    /// </summary>
    public RectTransform? GetNormalCardButtonPos() => goods[0]?.GetDiaNode();

    public RectTransform? GetCloseButtonPos() => closeBtn?.Node.GetComponent<RectTransform>();

    /// <summary>
    /// Going back to the box page first also stops Update from following the list while the window
    /// closes.
    /// </summary>
    public void OnClickClose()
    {
        SetMode(Mode.GachaMode);
        owner?.Execute(new CloseWindowMsg(id));
    }

    /// <summary>
    /// The new-machine marks are removed before the red dots are refreshed, so the dots no longer
    /// count them. The tutorial signal follows, then the base close. Without an owner or a player
    /// none of this happens, the base close included.
    /// </summary>
    public override Task Close()
    {
        var user = ScreenContext.Player(owner);
        if (owner == null || user == null)
        {
            return Task.CompletedTask;
        }

        owner.Execute(new RemoveAllNewMachineMsg());
        owner.SendMsgToGameMode(new RefreshReddotsMsg(ReddotNotificationID.Gadget));
        owner.SendMsgToGameMode(new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, CloseTutorialSignal));
        return base.Close();
    }

    /// <summary>
    /// Only the collection page needs this; on the box page the grade tabs are hidden.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        if (currentMode != Mode.CollectionMode || scroll == null || machineTable == null || toggles == null)
        {
            return;
        }

        // The tab follows the rows on screen: the higher grade of the first and the last row shown.
        int first = scroll.List.FirstVisible;
        // EndVisible is one past the last row shown: with FirstVisible 4 and EndVisible 9, rows 4
        // to 8 are in view.
        int last = scroll.List.EndVisible - 1;
        // Covers an empty view, and a range that reaches past the items, which would make the
        // lookups below fail.
        if (first < 0 || last < first || last >= items.Count)
        {
            return;
        }

        // With a grade 1 machine at the top and a grade 2 machine at the bottom, tab 2 lights up.
        // An unknown machine gives -1, and the tab stays.
        int grade = MachineInfoRows.VisibleGrade(machineTable, items[first].MachineID, items[last].MachineID);
        if (grade >= 0 && grade != toggles.Selected)
        {
            // If this selection counted as a click, the list would scroll to the start of the
            // grade and pull the player away from the rows being viewed.
            ignoreToggleCallback = true;
            toggles.Select(grade, notify: false);
            ignoreToggleCallback = false;
        }
    }
}
