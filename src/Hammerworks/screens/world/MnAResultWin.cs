using Hammerworks.Commands.Production;
using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Screens.World;

/// <summary>
/// The takeover result on the world map: won (gold and money, the new factory named) or lost (the money earned).
/// The money is paid however the window closes, and after a win the new site celebrates.
/// </summary>
public sealed class MnAResultWin : WindowBase, IMnAResultWindow
{
    public const string WinTitleTextID = "World_Take_Over_Success_Title";
    public const string LoseTitleTextID = "World_Take_Over_Failed_Title";
    public const string WinDescTextID = "Take_Over_Result_Win_Desc";

    /// <summary>The content-tutorial steps that introduce the first new factory.</summary>
    public static readonly string[] NewFactoryTutorial = ["NewFactoryTutorial1", "NewFactoryTutorial2", "NewFactoryTutorial3", "NewFactoryTutorial4"];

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
                owner?.Execute(new OpenGameDescripterWinMsg(NewFactoryTutorial, null));
            }
        }

        return base.Close();
    }

    // A game paused or closed with the result still up keeps the money the result holds.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            PayHeldMoney(WindowCommandContext.Mode(owner), true);
        }
    }

    protected override void OnApplicationQuit() => PayHeldMoney(WindowCommandContext.Mode(owner), true);

    private void PayHeldMoney(GameModeMain? mode, bool save = false)
    {
        if (money == 0d || mode == null)
        {
            return;
        }

        double paid = money;
        money = 0d;
        mode.Execute(null, new AddUserMoneyMsg(paid), null);
        if (save)
        {
            UserInfo.Save(mode.GetUserInfo());
        }
    }
}
