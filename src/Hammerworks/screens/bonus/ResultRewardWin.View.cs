/*
 * Builds the popup that shows the money won and draws its amount. The close button goes to
 * OnClickClose directly and OK gets there through OnClickOK; the payment itself happens in the
 * window's Close, so no handler here pays. SetData prepares moneyText and then calls ShowMoney.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Bonus;

// The drawing side of the drone's result: the drone, a line of thanks, the money and OK.
public sealed partial class ResultRewardWin
{
    public const string TitleTextID = "Money_Drone_Win_Title";
    public const string MessageTextID = "Money_Drone_Result_Message";

    private AmountLabel? money;

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<ResultRewardWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: TitleTextID, size: UiTheme.PopupSmall);
        frame.CloseButton!.Clicked += win.OnClickClose;
        KitIconRow.Add(frame.Body.Node, "Drone", BonusSprites.MoneyDrone);
        Kit.Label(frame.Body.Node, "Message", MessageTextID, UiTheme.Body, lines: 2);
        win.money = KitIconRow.Amount(frame.Body.Node, "Money", UiTheme.Heading, KitIcons.Money, UiTheme.ButtonLarge.X);
        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickOK;
        return win.Node;
    }

    /// <summary>
    /// Before Build has run there is no label, and the text simply stays in moneyText.
    /// </summary>
    partial void ShowMoney() => money?.Set(moneyText, UiTheme.Money);
}
