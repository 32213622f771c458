/*
 * Turns the lab item table into rows of ids and lists them under the summed buffs. Build makes the
 * buff lines and sets the list up with LabMountComponentGroup, whose cells get their ids back
 * through RowAt. InitWindow and Open both run Refresh, which rebuilds the rows from the table,
 * updates the totals and then gives the list its new count before redrawing it.
 */
using System.Globalization;
using Hammerworks.Commands.Production;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Lab;

/// <summary>
/// The laboratory: the summed buff of each of the five kinds (costs with a minus sign) above every lab item, four
/// to a row in display order. A tap on an item opens its popup.
/// </summary>
public sealed class LaborataryWin : WindowBase, IRefreshableWindow, Hammerworks.Tutorial.ILabTutorialWindow
{
    public const string TitleTextID = "Lab_Win_Title";
    /// <summary>
    /// Kinds run from 1 to Max - 1, so this is both the number of buff lines and the last kind.
    /// </summary>
    public const int BuffKinds = (int)CoinBuffID.Max - 1;

    internal readonly List<ValueRow> allStats = new();
    internal ListView scroll = null!;
    private readonly List<LabMountScrollItemData> items = new();
    /// <summary>
    /// Row objects kept between refreshes; this pool only grows, and items refers to the same
    /// objects.
    /// </summary>
    private readonly List<LabMountScrollItemData> cacheditems = new();
    /// <summary>
    /// Scratch space for one row: SetData copies the ids out, so the next row can reuse it.
    /// </summary>
    private readonly int[] ids = new int[LabGrid.Columns];

    public IReadOnlyList<LabMountScrollItemData> Rows => items;

    public IReadOnlyList<ValueRow> BuffTotals => allStats;

    public ListView List => scroll;

    public LabMountScrollItemData? RowAt(int row) => row >= 0 && row < items.Count ? items[row] : null;

    public override bool InitWindow(WindowManager manager, Core.Commands.IMessageController<WindowID, WindowManager> controller)
    {
        // The player is checked first, so without one the base window is not initialised at all.
        if (WindowCommandContext.Player(manager) == null || !base.InitWindow(manager, controller))
            return false;
        Refresh();
        return true;
    }

    public override Task Open()
    {
        // A lesson may have left the list locked, so opening frees it again.
        SetScroll(true);
        Refresh();
        return base.Open();
    }

    public void Refresh()
    {
        // Emptied before the checks below, so without a player, owner or table RowAt gives null
        // for any row.
        items.Clear();
        foreach (var row in cacheditems)
            row.Clear();
        var table = WindowCommandContext.Table<LabItemTable>(owner, TableIndex.LabItem);
        if (WindowCommandContext.Player(owner) == null || owner == null || table == null)
            return;
        int rows = LabGrid.RowCount(table);
        while (cacheditems.Count < rows)
            cacheditems.Add(new LabMountScrollItemData());
        // SetData turns ids above this into empty places: with a largest id of 10, the ids 9, 10,
        // 11, 12 become 9, 10, -1, -1.
        int maxID = table.GetMaxID();
        for (int r = 0; r < cacheditems.Count; r++)
        {
            LabGrid.FillRow(table, r, ids);
            cacheditems[r].SetData(ids, maxID);
            items.Add(cacheditems[r]);
        }

        RefreshStat();
        scroll.SetCount(items.Count);
        scroll.Refresh();
    }

    public void RefreshStat()
    {
        var calculator = WindowCommandContext.Mode(owner)?.GetStatCalculator();
        if (allStats.Count > BuffKinds || calculator == null)
            return;
        for (int i = 0; i < allStats.Count; i++)
        {
            var kind = (CoinBuffID)(i + 1);
            allStats[i].Set(BuffText(kind, calculator.GetLabItemTotalStat(kind)));
        }
    }

    /// <summary>"+5.0%" for a buff that raises, "-5.0%" for one that lowers a cost; no buff yet reads "0.0%".</summary>
    public static string BuffText(CoinBuffID kind, float value) =>
        MathF.Round(value * 100f, 1) == 0f
            ? string.Format(CultureInfo.InvariantCulture, "{0:F1}%", 0f)
            : string.Format(CultureInfo.InvariantCulture, "{0}{1:F1}%", Sign(kind), value * 100f);

    /// <summary>
    /// BuffText puts this in front of the value, so 0.05 reads "-5.0%" for the three cost kinds and
    /// "+5.0%" for the others.
    /// </summary>
    public static char Sign(CoinBuffID kind) => kind is CoinBuffID.SlotLevelUpCost or CoinBuffID.SupplyMachineLevelUpCost or CoinBuffID.FactoryLevelUpCost ? '-' : '+';

    // The lesson holds the list still by taking away its scroll direction.
    /// <summary>Lets the list scroll, or holds it still (its layout stays: the lesson points into it).</summary>
    public void SetScroll(bool on) => scroll.Scroll.Locked = !on;

    /// <summary>
    /// Null while the list has no cell for row 0, so callers must be ready for that.
    /// </summary>
    public RectTransform? GetFirstElementPos() => scroll.CellAt<LabMountComponentGroup>(0)?.GetFirstSlot();

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<LaborataryWin>(engine, info);
        var frame = WindowFrame.FullScreen(win, TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        // The height follows the number of kinds, 0.8 of a row plus a gap for each, so the block
        // grows when a kind is added.
        var totals = Kit.Stack(frame.Body.Node, "BuffTotals", UiTheme.SpaceS, 0f, UiSlot.Height(BuffKinds * (UiTheme.RowHeight * 0.8f + UiTheme.SpaceS)));
        for (int kind = 1; kind <= BuffKinds; kind++)
            win.allStats.Add(ValueRow.Build(totals.Node, "Buff" + kind, GlobalConstants.GetLabItemNameTextID((CoinBuffID)kind)));
        win.scroll = Kit.Flex(Kit.List(frame.Body.Node, "Items", LabMountComponent.Size.Y + UiTheme.SpaceS));
        win.scroll.Setup(node => LabMountComponentGroup.Build(node, win));
        return win.Node;
    }
}
