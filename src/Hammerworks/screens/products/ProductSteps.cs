using Hammerworks.Core.Ui.Kit;

namespace Hammerworks.Screens.Products;

/// <summary>How the unlock windows write a step's price: from its double value, so prices past 2^31 read right.</summary>
public static class ProductSteps
{
    public static string Price(double moneyReward) => AmountFormat.Money(moneyReward, MoneyForm.Long);
}
