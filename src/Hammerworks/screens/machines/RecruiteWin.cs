/*
 * Shows a box level panel above one buy card for each entry of MachineInfoWin.CardTypes. Build
 * creates the cards, InitWindow then gives each its owner and resources, and Open and Refresh both
 * redraw through RefreshGoods. The cards are redrawn by messages to the game mode, while the level
 * panel is refreshed directly from the player and a table.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>The machine box shop reached from a machine not yet owned: the three box cards, the box level and the odds.</summary>
public sealed class RecruiteWin : WindowBase, IRefreshableWindow
{
    /// <summary>
    /// The index ties a card to its entry in CardTypes, in Build as in InitWindow. The slots are
    /// null until Build has run, so InitWindow must come after it.
    /// </summary>
    private readonly MachineBuyComponent[] goods = new MachineBuyComponent[MachineInfoWin.CardTypes.Length];
    private BoxLevelPanel? gachaLevel;

    public IReadOnlyList<MachineBuyComponent> Goods => goods;

    public BoxLevelPanel? GachaLevel => gachaLevel;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<RecruiteWin>(engine, info);
        var frame = WindowFrame.Popup(win, "Recruit_Win_Title", size: UiTheme.PopupLarge);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.gachaLevel = BoxLevelPanel.Make(frame.Body.Node, win.OnClickInfo);
        for (int i = 0; i < win.goods.Length; i++)
        {
            win.goods[i] = MachineBuyComponent.Make(frame.Body.Node, "Card" + i, MachineInfoWin.CardTypes[i], UiSlot.Height(UiTheme.ShopRowHeight));
        }

        return win.Node;
    }

    public override bool InitWindow(WindowManager owner, IMessageController<WindowID, WindowManager> messageController)
    {
        var resources = ScreenContext.Resources(owner);
        for (int i = 0; i < goods.Length; i++)
        {
            // The parameter owner is passed on here, not the inherited one that the other methods
            // read.
            goods[i].Init(owner, resources, null, null, MachineInfoWin.CardTypes[i], GlobalConstants.FromRecruiteWin);
        }

        return base.InitWindow(owner, messageController);
    }

    public override Task Open()
    {
        // Runs before base.Open so the redraw is requested ahead of the opening.
        RefreshGoods();
        return base.Open();
    }

    public void Refresh() => RefreshGoods();

    public void RefreshGoods()
    {
        // Without an owner the level panel is skipped too, not only the cards.
        if (owner == null)
        {
            return;
        }

        foreach (var card in goods)
        {
            owner.SendMsgToGameMode(new RefreshMachineBuyComponentMsg(card, GlobalConstants.FromRecruiteWin));
        }

        RefreshGachaLevel();
    }

    public void RefreshGachaLevel()
    {
        var user = ScreenContext.Player(owner);
        if (user != null)
        {
            // With no player the panel keeps what it showed; a missing table, or one of another
            // type, reaches Refresh as null.
            gachaLevel?.Refresh(user, ScreenContext.Tables(owner)?.GetTable(TableIndex.LevelGachaBox) as LevelGachaBoxTable);
        }
    }

    public void OnClickInfo() => owner?.Execute(new OpenMachineGachaProbWinMsg());

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));
}
