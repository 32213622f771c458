/*
 * Shows the player's hired managers as rows of two cards and lets the player hire one or take one
 * off the chosen line. A line must be set through SetData or FactoryIndex before Open, because
 * Open does nothing at -1 and Close puts -1 back. Refresh rebuilds the rows from the player's data
 * into reused row objects, and the list's cells are built with this window at hand, whose RowAt
 * gives a row by its number. Clicks do not edit the rows: they go out as requests or messages, and
 * Refresh redraws the result.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Managers;

/// <summary>
/// The managers of one line's screen: every hired manager, two cards a row in hire order (at least three rows), the
/// hire button with its diamond price ("free" exactly when the hire is free) and the button that takes the line's
/// manager off. It opens only for a line.
/// </summary>
public sealed class ManagerWin : WindowBase, IManagerListWindow, IRefreshableWindow
{
    public const string TitleTextID = "Manager_Win_Title";
    public const string FreeTextID = "Tutorial_Free";

    private readonly List<ManagerMountScrollItemData> items = new();
    /// <summary>
    /// Row objects kept between refreshes and only ever added to; items holds the ones currently
    /// shown, so both lists share the same objects.
    /// </summary>
    private readonly List<ManagerMountScrollItemData> cacheditems = new();
    private int factoryIndex = -1;

    internal ListView scroll = null!;
    internal CostButton hireButton = null!;
    internal KitButton removeButton = null!;

    public int FactoryIndex
    {
        get => factoryIndex;
        set => factoryIndex = value;
    }

    /// <summary>The rows handed to the list, in order.</summary>
    public IReadOnlyList<ManagerMountScrollItemData> Rows => items;

    public CostButton HireButton => hireButton;

    public ListView List => scroll;

    public void SetData(int line) => factoryIndex = line;

    public int GetSelectedFactoryIndex() => factoryIndex;

    public ManagerMountScrollItemData? RowAt(int row) => row >= 0 && row < items.Count ? items[row] : null;

    /// <summary>Tutorial focus targets: the hire button and the first card.</summary>
    public Engine.UI.RectTransform? GetHireButtonPos() => hireButton.Node.GetComponent<Engine.UI.RectTransform>();

    /// <summary>
    /// Null while the list has no cell for row 0.
    /// </summary>
    public Engine.UI.RectTransform? GetFirstManagerPos() =>
        scroll.CellAt<ManagerMountComponentGroup>(0)?.Cards[0].Node.GetComponent<Engine.UI.RectTransform>();

    public override bool InitWindow(WindowManager manager, Core.Commands.IMessageController<WindowID, WindowManager> controller)
    {
        if (!base.InitWindow(manager, controller))
            return false;
        factoryIndex = -1;
        Refresh();
        return true;
    }

    public override Task Open()
    {
        // Without a line the window stays shut, since base.Open is not reached; the caller still
        // gets a finished task.
        if (factoryIndex == -1)
            return Task.CompletedTask;
        Refresh();
        return base.Open();
    }

    public override Task Close()
    {
        // The line is forgotten, so the next opening needs SetData again.
        factoryIndex = -1;
        return base.Close();
    }

    public void Refresh()
    {
        RefreshHirePrice();
        items.Clear();
        // Emptied before the player check, so a refresh without a player leaves no old managers in
        // the reused rows.
        foreach (var row in cacheditems)
            row.Clear();
        var user = owner?.GetUserInfo() ?? WindowCommandContext.Player(owner);
        if (user == null || owner == null)
            return;

        int n = user.GetTotalManagerNum();
        // The extra row makes room for an odd last manager: n = 5 needs 2 + 1 = 3 rows, while n =
        // 6 makes 4 and leaves the last one empty.
        while (cacheditems.Count < (n / 2) + 1 || cacheditems.Count < GlobalConstants.MinManagerCount)
            cacheditems.Add(new ManagerMountScrollItemData(null, null));
        for (int k = 0; k < cacheditems.Count; k++)
            cacheditems[k].SetManagerStat(user.GetManagerByIndex(2 * k), user.GetManagerByIndex((2 * k) + 1));

        // Rows with a manager, then empty rows until there are at least three.
        foreach (var row in cacheditems)
        {
            // With 6 managers, rows 0 to 2 are taken and the empty row 3 is left out, as three are
            // already there; with 1 manager, rows 1 and 2 are taken as padding.
            if (row.stat1 != null || row.stat2 != null || items.Count < GlobalConstants.MinManagerCount)
                items.Add(row);
        }

        scroll.SetCount(items.Count);
        scroll.Refresh();
    }

    private void RefreshHirePrice()
    {
        var mode = WindowCommandContext.Mode(owner);
        var config = WindowCommandContext.Table<ConfigCommonTable>(owner, TableIndex.ConfigCommon);
        if (config == null)
            return;
        if (ManagerHireRule.IsFree(mode))
        {
            hireButton.SetFree(LanguageTable.Holder.GetData(FreeTextID));
            return;
        }

        int price = ConfigValue.Int(config, ConfigTypeID.MANAGER_HIRE_DIAMOND_COST);
        // No player counts as 0 diamonds. Having exactly the price is enough: 50 diamonds for a
        // price of 50 passes.
        int diamonds = (owner?.GetUserInfo() ?? WindowCommandContext.Player(owner))?.GetIntData(IntUserInfoIndex.Diamond) ?? 0;
        hireButton.SetCost(CostType.Dia, price, diamonds >= price);
    }

    public void OnClickHireManager() => ManagerHireRule.Request(owner, this);

    public void OnClickDisplacement()
    {
        var user = owner?.GetUserInfo() ?? WindowCommandContext.Player(owner);
        if (owner == null || WindowCommandContext.Mode(owner) == null || user == null)
            return;
        int world = user.GetSelectedWorldFactory();
        // A negative answer means no manager works on this line, so there is nothing to take off.
        if (user.GetManagerByFactoryIndex(world, factoryIndex) < 0)
            return;
        // The removal goes out before the refresh, so that the list is redrawn from the changed
        // data.
        owner.SendMsgToGameMode(new DisplacementManagerMsg(world, factoryIndex));
        owner.Execute(new RefreshManagerWin());
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ManagerWin>(engine, info);
        var frame = WindowFrame.FullScreen(win, TitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.scroll = Kit.Flex(Kit.List(frame.Body.Node, "Managers", ManagerMountComponent.Size.Y + UiTheme.SpaceM));
        win.scroll.Setup(node => ManagerMountComponentGroup.Build(node, win));
        var footer = Kit.Row(frame.Body.Node, "Footer", UiTheme.SpaceL, 0f, UiSlot.Height(UiTheme.ButtonLarge.Y));
        win.removeButton = Kit.Button(footer.Node, "Remove", ButtonRole.Secondary, "Common_Remove", UiTheme.ButtonMedium);
        win.removeButton.Clicked += win.OnClickDisplacement;
        win.hireButton = Kit.CostButton(footer.Node, "Hire", "Common_Hire", UiTheme.ButtonLarge);
        win.hireButton.Clicked += win.OnClickHireManager;
        return win.Node;
    }
}
