using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The ad-bonus money won with the money drone. It holds the amount until it closes, and every way of closing pays
/// it once: OK, the close button and the back key alike.
/// </summary>
public sealed partial class ResultRewardWin : WindowBase, IResultRewardWindow
{
    public const double CommaDigits = 12d;

    private double amountOfMoney;
    private string moneyText = string.Empty;

    public double AmountOfMoney => amountOfMoney;

    public string MoneyText => moneyText;

    public void SetData(double money)
    {
        amountOfMoney = money;
        moneyText = Math.Log10(money) <= CommaDigits
            ? "$ " + Hammerworks.Core.Util.CurrencyConverter.GetCurrencyIntoCommaString(money)
            : Hammerworks.Core.Util.CurrencyConverter.GetCurrencyIntoString(money, "{0:F3}{1}");
        ShowMoney();
    }

    public void PayHeld()
    {
        double amount = amountOfMoney;
        amountOfMoney = 0d;
        if (amount != 0d)
        {
            owner?.SendMsgToGameMode(new AddUserMoneyMsg(amount, Earned: false));
        }
    }

    public override Task Close()
    {
        PayHeld();
        return base.Close();
    }

    public void OnClickOK() => OnClickClose();

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    partial void ShowMoney();
}
