using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The offer of money for an ad, at the side of the factory. A tap goes through the rewarded-ad command, whose
/// success pays the offered money (and shows it); the offer then leaves.
/// </summary>
public sealed partial class ShowADMoneyWin : WindowBase, IShowADMoneyWindow
{
    private double money;

    public double Money => money;

    public string MoneyText { get; private set; } = string.Empty;

    public void SetData(double money)
    {
        this.money = money;
        MoneyText = AmountFormat.RewardMoney(money);
        ShowMoney();
    }

    public void OnClickAD()
    {
        if (owner == null)
        {
            return;
        }

        var windows = owner;
        double offered = money;
        windows.SendMsgToGameMode(new ShowRewardADMsg(
            () => windows.SendMsgToGameMode(new GiveADBannerRewardMsg(RewardType.Money, offered)),
            null, RewardADPlacement.LobbyBanner, RewardADPlacement.TrackingArgument, RewardType.Max, 0d));
        windows.Execute(new CloseWindowMsg(id));
    }

    partial void ShowMoney();
}
