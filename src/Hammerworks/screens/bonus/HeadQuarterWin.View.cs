/*
 * Builds the headquarters window and wires its buttons to the handlers in the class's other half.
 * Build keeps the two labels that change, and ShowStatCore rewrites them at each refresh; the rest
 * of the layout is set once.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the headquarters: the gold section as in the money box, and the booster section, still shut.
public sealed partial class HeadQuarterWin
{
    public const string WinTitleTextID = "Head_Quarter_Win_Title";

    private UiText? addMultiplyProfitTxt;
    private AmountLabel? goldAmountTxt;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<HeadQuarterWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: WinTitleTextID);
        frame.CloseButton!.Clicked += win.OnClickClose;
        var gold = Kit.Card(frame.Body.Node, "GoldSection", UiTheme.SpaceS, UiTheme.SpaceM);
        Kit.Flex(gold);
        Kit.Label(gold.Node, "Speech", MoneyBoxWin.SpeechTextID, UiTheme.Body, lines: 3);
        win.addMultiplyProfitTxt = Kit.Label(gold.Node, "Profit", ProfitTextID, UiTheme.Heading.Tinted(UiTheme.Positive));
        win.goldAmountTxt = KitIconRow.Amount(gold.Node, "Gold", UiTheme.Heading, KitIcons.Gold, UiTheme.ButtonSmall.X);
        // The button has the disabled look but still gets a click handler, which answers a tap
        // with the locked-content alert.
        var booster = Kit.Button(frame.Body.Node, "Booster", ButtonRole.Disabled, "Content_Locked_Title", UiTheme.ButtonLarge);
        booster.Clicked += win.OnClickBoosterDetailWin;
        var buttons = frame.AddFooter((ButtonRole.Primary, UseGoldWin.InvestTextID));
        // The footer is given a single button, so index 0 is the invest button; adding another
        // ahead of it would move this handler.
        buttons[0].Clicked += win.OnClickUseGold;
        return win.Node;
    }

    /// <summary>
    /// The labels are null until Build has assigned them, so a refresh before then draws nothing.
    /// The gold spent goes in as the argument of the profit text, and the gold owned is formatted
    /// as a count.
    /// </summary>
    partial void ShowStatCore(int usedCredit, int gold)
    {
        addMultiplyProfitTxt?.SetTextData(ProfitTextID, usedCredit);
        goldAmountTxt?.Set(AmountFormat.Count(gold));
    }
}
