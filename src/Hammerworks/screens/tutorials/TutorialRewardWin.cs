using Hammerworks.Commands.Production.Currency;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Tutorial;

namespace Hammerworks.Screens.Tutorials;

/// <summary>
/// A tutorial mission's reward. Closing it pays the money and then moves the tutorial to its next step, once, by
/// whatever closes it: its button, the back key or another window; so no way out skips the payment or leaves the
/// tutorial waiting on a step that nothing finishes.
/// </summary>
public sealed class TutorialRewardWin : WindowBase, ITutorialRewardWindow
{
    public const string TitleTextID = "Tutorial_Reward_Title";
    public const string NoticeTextID = "Tutorial_Reward_Notice";

    public UiLabel? diaAmountTxt;
    public UiLabel? moneyAmountTxt;
    public UiText? titleTxt;
    public UiText? noticeTxt;
    public Node? moneyNode;
    public Node? diaNode;
    private TutorialManager.TutorialType myTutorialType;
    private double moneyAmount;
    private bool pending;

    public double MoneyAmount => moneyAmount;

    public TutorialManager.TutorialType TutorialType => myTutorialType;

    /// <summary>Whether the reward is still to be paid (it is, from the filling to the first close).</summary>
    public bool Pending => pending;

    public string MoneyText => moneyAmountTxt?.Text ?? string.Empty;

    public string DiaText => diaAmountTxt?.Text ?? string.Empty;

    public bool ShowsMoney => moneyNode?.ActiveSelf ?? false;

    public void SetData(TutorialManager.TutorialType type, int diaAmount, double moneyAmount)
    {
        myTutorialType = type;
        this.moneyAmount = moneyAmount;
        pending = true;
        bool money = diaAmount <= 0;
        if (money && moneyAmountTxt != null)
        {
            moneyAmountTxt.Text = AmountFormat.RewardMoney(moneyAmount);
        }
        else if (!money && diaAmountTxt != null)
        {
            diaAmountTxt.Text = AmountFormat.Count(diaAmount);
        }

        moneyNode?.SetActive(money);
        diaNode?.SetActive(!money);
        if (moneyNode?.Parent != null)
        {
            Kit.Relayout(moneyNode.Parent);
        }
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public override Task Close()
    {
        Settle();
        return base.Close();
    }

    /// <summary>The payment runs before the next step starts, so that step already sees the new balance.</summary>
    private void Settle()
    {
        if (!pending || owner == null || state is not (WinState.Opening or WinState.Open))
        {
            return;
        }

        pending = false;
        owner.SendMsgToGameMode(new AddUserMoneyMsg(moneyAmount, Earned: false));
        owner.SendMsgToGameMode(new PlayNextTutorialMsg(-1, false, myTutorialType));
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<TutorialRewardWin>(engine, info);
        var frame = WindowFrame.Popup(win, TitleTextID, close: false, size: UiTheme.PopupSmall);
        win.titleTxt = frame.Title;
        var body = frame.Body.Node;
        win.noticeTxt = Kit.Label(body, "Notice", NoticeTextID, UiTheme.Body, lines: 2);
        var money = Kit.Row(body, "Money", UiTheme.SpaceS, slot: UiSlot.Height(UiTheme.IconLarge));
        win.moneyNode = money.Node;
        Kit.Icon(money.Node, "Icon", KitIcons.MoneyStack, UiTheme.IconLarge);
        win.moneyAmountTxt = Kit.Text(money.Node, "Amount", style: UiTheme.Display with { Color = UiTheme.MoneyColor }, slot: UiSlot.Width(UiTheme.TutorialRewardAmount));
        var dia = Kit.Row(body, "Dia", UiTheme.SpaceS, slot: UiSlot.Height(UiTheme.IconLarge));
        win.diaNode = dia.Node;
        Kit.Icon(dia.Node, "Icon", KitIcons.Diamond, UiTheme.IconLarge);
        win.diaAmountTxt = Kit.Text(dia.Node, "Amount", style: UiTheme.Display with { Color = UiTheme.Diamond }, slot: UiSlot.Width(UiTheme.TutorialRewardAmount));
        dia.Node.SetActive(false);
        Kit.Flex(Kit.Spacer(body));
        var buttons = frame.AddFooter((ButtonRole.Primary, "Common_Receive"));
        buttons[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
