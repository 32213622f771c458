/*
 * Builds the money box as a popup with a single column and connects its close and invest buttons.
 * Build stores the profit and gold labels in fields so that ShowStatCore can update them later
 * without rebuilding the window.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the money box: the safe's word, the bonus of the gold spent, the gold owned and the way on.
public sealed partial class MoneyBoxWin
{
    public const string WinTitleTextID = "Money_Box_Win_Title";
    /// <summary>
    /// The headquarters' gold section shows this same text, so a new ID here changes both windows.
    /// </summary>
    public const string SpeechTextID = "Money_Box_Win_Speech";

    private UiText? addMultiplyProfitTxt;
    private AmountLabel? goldAmountTxt;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<MoneyBoxWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: WinTitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var body = frame.Body.Node;
        KitIconRow.Add(body, "Safe", KitIcons.ShopGoldbar);
        Kit.Label(body, "Speech", SpeechTextID, UiTheme.Body, lines: 3);
        win.addMultiplyProfitTxt = Kit.Label(body, "Profit", ProfitTextID, UiTheme.Heading.Tinted(UiTheme.Positive));
        win.goldAmountTxt = KitIconRow.Amount(body, "Gold", UiTheme.Heading, KitIcons.Gold, UiTheme.ButtonSmall.X);
        frame.AddFooter((ButtonRole.Primary, UseGoldWin.InvestTextID))[0].Clicked += win.OnClickUseGold;
        return win.Node;
    }

    /// <summary>
    /// Skips a label that Build has not yet assigned. The amount spent fills in the profit text,
    /// while the gold owned goes to the amount label.
    /// </summary>
    partial void ShowStatCore(int usedCredit, int gold)
    {
        addMultiplyProfitTxt?.SetTextData(ProfitTextID, usedCredit);
        goldAmountTxt?.Set(AmountFormat.Count(gold));
    }
}
