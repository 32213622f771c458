/*
 * Shows what a finished dungeon floor gave, using one of two reward cards: coins alone, or coins
 * with the special floor's bonus. Build creates both cards and hides the double one; SetData then
 * hides both, shows the one that fits and sets the title and description. Its one effect outside
 * the window's own display is to clear the run's fail count after a success. Both buttons just
 * close the window.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.Dungeon;

/// <summary>
/// The floor's reward on the world map: the coins (and a special floor's bonus) that the result already paid, or
/// the failure. It pays nothing itself, so a game closed with it open loses nothing and pays nothing twice.
/// </summary>
public sealed class CoinDungeonRewardResultWin : WindowBase, ICoinDungeonRewardResultWindow
{
    public UiText? titleTxt;
    public UiText? winDescText;
    public UiLabel? twoTypeDiaRewardTxt;
    public UiLabel? twoTypeCoinRewardTxt;
    public UiLabel? oneTypeCoinRewardTxt;
    public Node? twoRewardTransform;
    public Node? oneRewardTransform;
    /// <summary>
    /// The coins the window reports as shown: the amount given for a cleared floor, 0 for a failed
    /// one.
    /// </summary>
    private int coin;

    public int ShownCoins => coin;

    public void SetData(DungeonTableData? row, int coins, bool cleared)
    {
        coin = coins;
        // Without a row only the coin count is taken over; the cards and texts stay as they were.
        if (row == null)
        {
            return;
        }

        // Both cards are hidden first, so a card left from an earlier call cannot stay beside the
        // new one.
        twoRewardTransform?.SetActive(false);
        oneRewardTransform?.SetActive(false);
        bool special = row.IsSpecialLevel > 0;
        // The table counts levels from 0, so level 0 is titled as floor 1.
        int floor = row.DungeonLevel + 1;
        if (cleared)
        {
            // Sent only on success; a failed floor leaves the count alone.
            owner?.Execute(new ClearRunFailCountMsg(GameRuleID.Type1CoinDungeon));
            if (special)
            {
                twoRewardTransform?.SetActive(true);
                Set(twoTypeCoinRewardTxt, AmountFormat.Count(coins));
                Set(twoTypeDiaRewardTxt, AmountFormat.Count(row.SpecialRewardAmount));
            }
            else
            {
                oneRewardTransform?.SetActive(true);
                Set(oneTypeCoinRewardTxt, AmountFormat.Count(coins));
            }

            titleTxt?.SetTextData(special ? "Special_Dungeon_Reward_Success_Title" : "Dungeon_Reward_Success_Title", floor);
            winDescText?.SetTextData(special ? "Special_Dungeon_Reward_Success_Desc" : "Dungeon_Reward_Success_Desc");
            return;
        }

        // Failure overrides the coins passed in: a run that broke 250 coins still reports and
        // shows 0. The single card is used even for a special floor, so no bonus is displayed.
        coin = 0;
        oneRewardTransform?.SetActive(true);
        Set(oneTypeCoinRewardTxt, AmountFormat.Count(0));
        titleTxt?.SetTextData(special ? "Special_Dungeon_Reward_Fail_Title" : "Dungeon_Reward_Fail_Title", floor);
        winDescText?.SetTextData(special ? "Special_Dungeon_Reward_Fail_Desc" : "Dungeon_Reward_Fail_Desc");
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    /// <summary>
    /// Skips a label that has not been built, as the "?." calls do for the other parts.
    /// </summary>
    private static void Set(UiLabel? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<CoinDungeonRewardResultWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Dungeon_Reward_Success_Title", size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        win.titleTxt = frame.Title;
        var body = frame.Body.Node;
        win.winDescText = Kit.Label(body, "Desc", textId: "Dungeon_Reward_Success_Desc", style: UiTheme.Heading, lines: 3);
        var one = Kit.Card(body, "OneReward", slot: UiSlot.Height(UiTheme.Display.LineHeight + UiTheme.SpaceM * 2f));
        win.oneRewardTransform = one.Node;
        win.oneTypeCoinRewardTxt = Kit.Amount(one.Node, "Coins", UiTheme.Display.Tinted(UiTheme.Ink), UiSlot.Height(UiTheme.Display.LineHeight), KitIcons.DungeonCoin).Label;
        // Room for two amount lines and three gaps, where the single card above has one line and
        // two gaps.
        var two = Kit.Card(body, "TwoRewards", slot: UiSlot.Height(UiTheme.Display.LineHeight * 2f + UiTheme.SpaceM * 3f));
        win.twoRewardTransform = two.Node;
        win.twoTypeCoinRewardTxt = Kit.Amount(two.Node, "Coins", UiTheme.Display.Tinted(UiTheme.Ink), UiSlot.Height(UiTheme.Display.LineHeight), KitIcons.DungeonCoin).Label;
        win.twoTypeDiaRewardTxt = Kit.Amount(two.Node, "Diamonds", UiTheme.Display.Tinted(UiTheme.Ink), UiSlot.Height(UiTheme.Display.LineHeight), KitIcons.Diamond).Label;
        // Leaves only the single card visible until SetData chooses.
        two.Node.SetActive(false);
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
