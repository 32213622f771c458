using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// The one place amounts become text: money as "$ {0}" (prices, balances, goals) or "${0}" (reward amounts), other
/// goods as "x{0}" with the whole part, and the number forms of <see cref="CurrencyConverter"/>.
/// </summary>
public static class AmountFormat
{
    public const string Dollar = "$ {0}";
    public const string DollarTight = "${0}";
    public const string Times = "x{0}";

    /// <summary>The money number alone in a form.</summary>
    public static string MoneyNumber(double amount, MoneyForm form = MoneyForm.Short) => form switch
    {
        MoneyForm.Long => CurrencyConverter.GetLongMoneyTypeString(amount),
        MoneyForm.Compact => CurrencyConverter.GetCurrencyIntoShortString(amount, CurrencyConverter.FormatF2, CurrencyConverter.FormatDefaultN0),
        _ => CurrencyConverter.GetCurrencyIntoShortMoneyString(amount, CurrencyConverter.FormatF2),
    };

    /// <summary>A price or balance: "$ 1,234", "$ 1.25B".</summary>
    public static string Money(double amount, MoneyForm form = MoneyForm.Short) => StringUtils.MakeString(Dollar, MoneyNumber(amount, form));

    /// <summary>A money reward: "$1.25B".</summary>
    public static string RewardMoney(double amount) => StringUtils.MakeString(DollarTight, MoneyNumber(amount));

    /// <summary>A count of goods: "x25" (25.7 shows as x25).</summary>
    public static string Count(double amount) => StringUtils.MakeString(Times, Whole(amount));

    /// <summary>A reward of a goods type: money as <see cref="RewardMoney"/>, everything else as <see cref="Count"/>.</summary>
    public static string Reward(RewardType type, double amount) => type == RewardType.Money ? RewardMoney(amount) : Count(amount);

    /// <summary>A price in a currency: money as <see cref="Money"/>, other currencies as their whole number.</summary>
    public static string Cost(CostType type, double amount, MoneyForm form = MoneyForm.Short) =>
        type is CostType.Money or CostType.ADMoney ? Money(amount, form) : Whole(amount).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static long Whole(double amount) => double.IsFinite(amount) ? (long)Math.Truncate(amount) : 0L;
}
