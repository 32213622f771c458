using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.World;

/// <summary>
/// The takeover result on the world map: won (gold and money, the new factory named) or lost (the money earned).
/// The money is paid however the window closes, and after a win the new site celebrates.
/// </summary>
public sealed class MnAResultWin : WindowBase, IMnAResultWindow, IHeldRunReward
{
    public const string WinTitleTextID = "World_Take_Over_Success_Title";
    public const string LoseTitleTextID = "World_Take_Over_Failed_Title";
    public const string WinDescTextID = "Take_Over_Result_Win_Desc";

    public UiText? titleTxt;
    public UiLabel? failedMoneyRewardTxt;
    public UiLabel? goldRewardTxt;
    public UiLabel? winMoneyRewardTxt;
    public UiText? winDescText;
    public Node? winTransform;
    public Node? loseTransform;

    private double money;
    private bool win;

    public double HeldMoney => money;

    public bool IsWin => win;

    public void SetData(bool isWin, int gold, double money, string factoryName)
    {
        this.money = money;
        win = isWin;
        winTransform?.SetActive(isWin);
        loseTransform?.SetActive(!isWin);
        string amount = CurrencyConverter.GetLongMoneyTypeString(money);
        if (isWin)
        {
            if (winMoneyRewardTxt != null)
            {
                winMoneyRewardTxt.Text = amount;
            }

            if (goldRewardTxt != null)
            {
                goldRewardTxt.Text = gold.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            titleTxt?.SetTextData(WinTitleTextID);
            winDescText?.SetTextData(WinDescTextID, factoryName);
        }
        else
        {
            if (failedMoneyRewardTxt != null)
            {
                failedMoneyRewardTxt.Text = amount;
            }

            titleTxt?.SetTextData(LoseTitleTextID);
        }
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public override Task Close()
    {
        var mode = WindowCommandContext.Mode(owner);
        PayHeldMoney(mode);
        if (win && mode != null)
        {
            win = false;
            mode.Execute(null, new ShowMnAWinVFXMsg(), null);
            if (mode.GetUserInfo()?.GetIntData(IntUserInfoIndex.SellOffCount) == 1)
            {
                // The first new factory is introduced on the map, its site and the first one pointed at in turn.
                owner?.Execute(new OpenGameDescripterWinMsg(Hammerworks.Tutorial.Content.ContentTutorials.NewFactory(mode), true, null));
            }
        }

        return base.Close();
    }

    // A game paused or closed with the result still up keeps the money the result holds.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            PayEarly();
        }
    }

    protected override void OnApplicationQuit() => PayEarly();

    private void PayEarly() => WindowCommandContext.Mode(owner)?.Execute(null, new PayHeldRunRewardMsg(this), null);

    private void PayHeldMoney(GameModeMain? mode)
    {
        if (money == 0d || mode == null)
        {
            return;
        }

        mode.Execute(null, new AddUserMoneyMsg(TakeHeldMoney(), Earned: false), null);
    }

    /// <summary>The money held, given up once: closing pays it, or a pause or quit before that.</summary>
    public double TakeHeldMoney()
    {
        double held = money;
        money = 0d;
        return held;
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<MnAResultWin>(engine, info);
        var frame = WindowFrame.Popup(win, titleId: WinTitleTextID, close: false);
        win.titleTxt = frame.Title;
        var body = frame.Body.Node;

        // A win names the factory won and pays gold and money; a loss pays a reward capped at the run's takings.
        var won = Kit.Stack(body, "Win", UiTheme.SpaceM);
        win.winTransform = won.Node;
        win.winDescText = Kit.Label(won.Node, "Desc", textId: WinDescTextID, style: UiTheme.Heading, lines: 2);
        var wonPay = Kit.Card(won.Node, "Pay", slot: UiSlot.Height((UiTheme.Caption.LineHeight + UiTheme.Display.LineHeight) * 2f + UiTheme.SpaceM * 4f));
        Kit.Label(wonPay.Node, "GoldCaption", textId: "Take_Over_Result_Win_Gold", style: UiTheme.Caption);
        win.goldRewardTxt = Kit.Amount(wonPay.Node, "Gold", UiTheme.Display.Tinted(UiTheme.Ink), UiSlot.Height(UiTheme.Display.LineHeight), KitIcons.Gold).Label;
        Kit.Label(wonPay.Node, "MoneyCaption", textId: "Take_Over_Result_Win_Money", style: UiTheme.Caption);
        win.winMoneyRewardTxt = Kit.Amount(wonPay.Node, "Money", UiTheme.Display.Tinted(UiTheme.Money), UiSlot.Height(UiTheme.Display.LineHeight), KitIcons.Money).Label;

        var lost = Kit.Stack(body, "Lose", UiTheme.SpaceM);
        win.loseTransform = lost.Node;
        Kit.Label(lost.Node, "Desc", textId: "Take_Over_Result_Win_Lose_Desc", style: UiTheme.Heading, lines: 3);
        var lostPay = Kit.Card(lost.Node, "Pay", slot: UiSlot.Height(UiTheme.Caption.LineHeight + UiTheme.Display.LineHeight + UiTheme.SpaceM * 3f));
        Kit.Label(lostPay.Node, "MoneyCaption", textId: "Take_Over_Result_Win_Money", style: UiTheme.Caption);
        win.failedMoneyRewardTxt = Kit.Amount(lostPay.Node, "Money", UiTheme.Display.Tinted(UiTheme.Money), UiSlot.Height(UiTheme.Display.LineHeight), KitIcons.Money).Label;
        lost.Node.SetActive(false);

        frame.AddFooter((ButtonRole.Primary, "Common_OK"))[0].Clicked += win.OnClickClose;
        return win.Node;
    }
}
