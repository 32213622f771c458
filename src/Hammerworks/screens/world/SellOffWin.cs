using Hammerworks.Commands.Progression;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.World;

/// <summary>The plain sell-off summary: the contract number, the gold and the money.</summary>
public sealed class SellOffWin : WindowBase, ISellOffWindow
{
    public UiLabel? contractTxt;
    public UiLabel? moneyTxt;
    public UiLabel? goldTxt;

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
            moneyTxt.Text = CurrencyConverter.GetCurrencyIntoCommaString(rewardMoney);
        }
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));
}
