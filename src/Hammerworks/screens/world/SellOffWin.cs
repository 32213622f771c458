/*
 * Shows three figures of a sell-off, each under its own caption. Build lays out the card and ties
 * the close and OK buttons to the same handler, and SetData writes the numbers into the labels
 * that Build stored.
 */
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.World;

/// <summary>The plain sell-off summary: the contract number, the gold and the money.</summary>
public sealed class SellOffWin : WindowBase, ISellOffWindow
{
    public UiLabel? contractTxt;
    public UiLabel? moneyTxt;
    public UiLabel? goldTxt;

    /// <summary>
    /// Each label is checked on its own, so a missing one leaves the other two still filled. The
    /// values are only displayed; nothing is paid out here.
    /// </summary>
    public void SetData(int sellOffCount, int rewardGold, double rewardMoney)
    {
        if (contractTxt != null)
        {
            contractTxt.Text = StringUtils.MakeString("{0}", sellOffCount);
        }

        if (goldTxt != null)
        {
            goldTxt.Text = rewardGold.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (moneyTxt != null)
        {
            // Money is a double and goes through the comma format, unlike the short form used for
            // regular rewards.
            moneyTxt.Text = CurrencyConverter.GetCurrencyIntoCommaString(rewardMoney);
        }
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<SellOffWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: "Sell_Off_Win_Title");
        frame.CloseButton!.Clicked += win.OnClickClose;
        // The height covers three pairs of caption and value, plus five SpaceM, as many as the
        // gaps between six rows. Adding a row means raising both counts.
        var card = Kit.Card(frame.Body.Node, "Summary", slot: UiSlot.Height((UiTheme.Caption.LineHeight + UiTheme.Display.LineHeight) * 3f + UiTheme.SpaceM * 5f));
        Kit.Label(card.Node, "ContractCaption", textId: "Sell_Off_Win_Contract", style: UiTheme.Caption);
        win.contractTxt = Kit.Text(card.Node, "Contract", style: UiTheme.Display.Tinted(UiTheme.Ink));
        Kit.Label(card.Node, "GoldCaption", textId: "Take_Over_Result_Win_Gold", style: UiTheme.Caption);
        // Amount makes an icon with a label; only the label is kept, since SetData changes just
        // the text.
        win.goldTxt = Kit.Amount(card.Node, "Gold", UiTheme.Display.Tinted(UiTheme.Ink), UiSlot.Height(UiTheme.Display.LineHeight), KitIcons.Gold).Label;
        Kit.Label(card.Node, "MoneyCaption", textId: "Take_Over_Result_Win_Money", style: UiTheme.Caption);
        win.moneyTxt = Kit.Amount(card.Node, "Money", UiTheme.Display.Tinted(UiTheme.Money), UiSlot.Height(UiTheme.Display.LineHeight), KitIcons.Money).Label;
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
