/*
 * Checks the box prices CostCalculator reads from its tables: the price for a purchase count, the
 * last row's price beyond it, and int.MaxValue where there is no price to read.
 */
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Formulas;

public class CostCalculatorTests
{
    /// <summary>
    /// Count 9 lies past the last row, 2, and still costs 400; -1 precedes the first row and costs
    /// int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(0, 100d)]
    [InlineData(2, 400d)]
    [InlineData(9, 400d)]
    [InlineData(-1, 2147483647d)]
    public void The_general_box_price_follows_the_purchase_count_and_stays_at_the_last_row(int count, double price)
    {
        var table = new BoxGeneralTable();
        table.SetDatas(new List<BoxGeneralTableData?>
        {
            new() { PurchaseCount = 0, PurchaseMoneyCost = 100 },
            new() { PurchaseCount = 1, PurchaseMoneyCost = 250 },
            new() { PurchaseCount = 2, PurchaseMoneyCost = 400 },
        });

        Assert.Equal(price, new CostCalculator().GetGachaGeneral(table, count));
    }

    [Fact]
    public void Missing_box_tables_give_a_price_no_balance_can_pay()
    {
        var calculator = new CostCalculator();
        Assert.Equal(2147483647d, calculator.GetGachaGeneral(null, 0));
        Assert.Equal(int.MaxValue, calculator.GetGachaAdvanced(null, 0));
        // This table exists but never received rows through SetDatas.
        Assert.Equal(int.MaxValue, calculator.GetGachaSuper(new BoxSuperTable(), 0));
    }
}
