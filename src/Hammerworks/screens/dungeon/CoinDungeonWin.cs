/*
 * Builds the list of dungeon floors still open to the player and shows it in a popup. Build
 * creates the window and its list once, while Open refills the list through Refresh before the
 * base opening runs. The floor numbers live in one reused list, which rows can read through Items.
 * Opening may also start the explanation pages, depending on the player's sell-off count and the
 * dungeon's unlock status.
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Dungeon;

/// <summary>
/// The dungeon's floors from the reached one upward, rebuilt at each opening; the first opening after the first
/// sell-off plays the dungeon's explanation pages once.
/// </summary>
public sealed class CoinDungeonWin : WindowBase
{
    public static readonly string[] TutorialPages = ["Dungeon_Tutorial_1", "Dungeon_Tutorial_2", "Dungeon_Tutorial_3"];

    public ListView? scroll;
    private readonly List<int> items = new();

    public IReadOnlyList<int> Items => items;

    public void Refresh()
    {
        items.Clear();
        var user = WindowCommandContext.Player(owner);
        var table = WindowCommandContext.Table<DungeonTable>(owner, TableIndex.Dungeon);
        if (user != null && table != null)
        {
            // Starts at the stored dungeon level and stops before the table's maximum: level 3
            // with a maximum of 6 lists 3, 4 and 5. A level at or past the maximum leaves the list
            // empty.
            for (int floor = user.GetIntData(IntUserInfoIndex.Type1CoinDungeonLevel); floor < table.GetMax(); floor++)
            {
                items.Add(floor);
            }
        }

        scroll?.SetCount(items.Count);
        scroll?.Refresh();
    }

    public override Task Open()
    {
        var user = WindowCommandContext.Player(owner);
        // Without an owner or a player the base opening is skipped too.
        if (owner == null || user == null)
        {
            return Task.CompletedTask;
        }

        Refresh();
        // Both conditions must hold. The finish command names the same status tested here and goes
        // out before the pages open.
        if (user.GetIntData(IntUserInfoIndex.SellOffCount) > 0
            && user.GetIntData(IntUserInfoIndex.ContentDungeonUnlockStatus) == GlobalConstants.ContentUnlockStatusNone)
        {
            owner.Execute(new FinishContentUnlockMsg(IntUserInfoIndex.ContentDungeonUnlockStatus));
            owner.Execute(new OpenGameDescripterWinMsg(TutorialPages, null));
        }

        return base.Open();
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<CoinDungeonWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Coin_Dungeon_Win_Title");
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.scroll = Kit.Flex(Kit.List(frame.Body.Node, "List", UiTheme.ShopRowHeight));
        win.scroll.Setup(node => CoinDungeonComponent.Make(node, win));
        return win.Node;
    }
}
