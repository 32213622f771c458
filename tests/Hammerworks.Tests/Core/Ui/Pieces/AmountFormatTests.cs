/*
 * Pins the exact text AmountFormat gives for money, rewards and prices, with each theory pairing
 * an input with its expected string. The calls are static, so no canvas or engine is needed. The
 * dollar sign has a space after it in plain money and in prices but none in a reward, and goods
 * other than money are shown as whole numbers.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Core.Ui.Pieces;

public sealed class AmountFormatTests
{
    /// <summary>
    /// The forms differ in where they start to shorten: Compact already does at 1500, Short still
    /// writes 123,456,789 in full, and Long does so even for 1e12.
    /// </summary>
    [Theory]
    [InlineData(999.0, MoneyForm.Short, "$ 999")]
    [InlineData(123456789.0, MoneyForm.Short, "$ 123,456,789")]
    [InlineData(1.25e9, MoneyForm.Short, "$ 1.25B")]
    [InlineData(999.0, MoneyForm.Compact, "$ 999")]
    [InlineData(1500.0, MoneyForm.Compact, "$ 1.50K")]
    [InlineData(1e12, MoneyForm.Long, "$ 1,000,000,000,000")]
    [InlineData(2.5e13, MoneyForm.Long, "$ 25.000 Trillion")]
    public void Money_is_written_with_a_spaced_dollar_in_each_number_form(double amount, MoneyForm form, string expected) =>
        Assert.Equal(expected, AmountFormat.Money(amount, form));

    /// <summary>
    /// The fraction is cut, not rounded: 25.7 gives x25. NaN counts as zero, so it never reaches
    /// the text.
    /// </summary>
    [Theory]
    [InlineData(RewardType.Money, 1.25e9, "$1.25B")]
    [InlineData(RewardType.Diamond, 25.7, "x25")]
    [InlineData(RewardType.Credit, 3.0, "x3")]
    [InlineData(RewardType.DungeonCoin, double.NaN, "x0")]
    public void Rewards_show_money_tight_and_other_goods_as_a_whole_count(RewardType type, double amount, string expected) =>
        Assert.Equal(expected, AmountFormat.Reward(type, amount));

    [Theory]
    [InlineData(CostType.Money, 5e9, "$ 5.00B")]
    [InlineData(CostType.Dia, 120.9, "120")]
    [InlineData(CostType.MachineMaterial, 7.0, "7")]
    public void A_price_is_money_with_its_dollar_or_a_whole_number_of_its_currency(CostType type, double amount, string expected) =>
        Assert.Equal(expected, AmountFormat.Cost(type, amount));
}
