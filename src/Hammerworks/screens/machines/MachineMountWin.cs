/*
 * Holds the slot being filled and shows the list of machines that can go there. InitWindow reads
 * the machine IDs and makes the row cache, SetData stores the mode and target, and Open calls
 * Refresh, which has MachineMountRows fill the items that the row cells then read. SetData
 * therefore has to come before Open, or be followed by a Refresh, for the list to match the
 * target.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>
/// Chooses the owned machine for one slot of the selected world factory: every owned machine, two to a row, each
/// showing where it works. A free machine is mounted at once, one working here cannot be chosen, and one working in
/// another world factory is moved after the replace popup asks.
/// </summary>
public sealed class MachineMountWin : WindowBase, IMachineMountWindow, IRefreshableWindow
{
    private readonly List<MachineMountScrollItemData> items = new();
    /// <summary>
    /// Made once in InitWindow and sized for all machine IDs; items holds the part of these rows in
    /// use.
    /// </summary>
    private List<MachineMountScrollItemData> cacheditems = new();
    private List<int> allMachineIDs = new();
    private ListView? scroll;
    private int currentWorldFactoryIndex = -1;
    private int currentLineIndex = -1;
    private int currentSlotNum = -1;
    private MachineMountMode mode = MachineMountMode.None;

    public IReadOnlyList<MachineMountScrollItemData> Items => items;

    public ListView? List => scroll;

    public MachineMountMode ShownMode => mode;

    public (int World, int Line, int Slot) Target => (currentWorldFactoryIndex, currentLineIndex, currentSlotNum);

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<MachineMountWin>(engine, info);
        var frame = WindowFrame.Popup(win, "Machine_Mount_Win_Title", size: UiTheme.PopupLarge);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.scroll = Kit.Flex(Kit.List(frame.Body.Node, "List", UiTheme.MountCardHeight));
        return win.Node;
    }

    public override bool InitWindow(WindowManager owner, IMessageController<WindowID, WindowManager> messageController)
    {
        mode = MachineMountMode.None;
        // Without the machine table there is nothing to list, so initialisation reports failure
        // before the cache or the cells are set up.
        if (ScreenContext.Tables(owner)?.GetTable(TableIndex.Machine) is not MachineTable table)
        {
            return false;
        }

        allMachineIDs = table.GetAllIDs() ?? new List<int>();
        cacheditems = MachineMountRows.MakeCache(allMachineIDs);
        scroll?.Setup(node => MachineMountComponentGroup.Make(node, owner, this));
        return base.InitWindow(owner, messageController);
    }

    /// <summary>
    /// Only stores the values; the rows on screen change at the next Refresh.
    /// </summary>
    public void SetData(MachineMountMode showMode, int worldFactoryIndex, int lineIndex, int slotIndex)
    {
        mode = showMode;
        currentWorldFactoryIndex = worldFactoryIndex;
        currentLineIndex = lineIndex;
        currentSlotNum = slotIndex;
    }

    public void Refresh()
    {
        items.Clear();
        var user = ScreenContext.Player(owner);
        var table = ScreenContext.Tables(owner)?.GetTable(TableIndex.Machine) as MachineTable;
        // The IDs were read once in InitWindow, so their count is checked against the table on
        // each refresh. On a mismatch, or when the player, list or table is missing, the list is
        // shown empty rather than filled from old IDs.
        if (user == null || scroll == null || table == null || allMachineIDs.Count != table.GetMax())
        {
            Log.Error("machine mount list: the machine ids no longer match the machine table");
            scroll?.SetCount(0);
            return;
        }

        MachineMountRows.Fill(user, allMachineIDs, cacheditems, items, mode, currentWorldFactoryIndex, currentLineIndex, currentSlotNum);
        // The cells read Items when they are bound, so the rows are filled before the list gets
        // its count.
        scroll.SetCount(items.Count);
        scroll.Refresh();
    }

    public override Task Open()
    {
        Refresh();
        return base.Open();
    }

    public override Task Close()
    {
        // Clears the target so that it does not carry over to the next opening, which needs its
        // own SetData. The mode is kept until then.
        currentWorldFactoryIndex = currentLineIndex = currentSlotNum = -1;
        return base.Close();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    /// <summary>The first card's place, where the tutorial points.</summary>
    public RectTransform? GetFirstSlotPos() => scroll?.CellAt<MachineMountComponentGroup>(0)?.Machines[0].GetTutorialSelectPos();
}
