using Hammerworks.Core.App;
using Hammerworks.Data.Tables;

namespace Hammerworks.Data.Formulas;

/// <summary>
/// Box prices by purchase count. Counts past the table's last row pay the last row's price; a
/// missing table or row gives the largest price, which no balance can pay.
/// </summary>
public class CostCalculator : IInjectable
{
    private const double MissingPrice = 2147483647d;

    public double GetGachaGeneral(BoxGeneralTable? table, int count)
    {
        if (table == null)
        {
            return MissingPrice;
        }

        return table.GetData(ClampCount(count, table.GetMax()))?.PurchaseMoneyCost ?? MissingPrice;
    }

    public int GetGachaAdvanced(BoxAdvancedTable? table, int count)
    {
        if (table == null)
        {
            return int.MaxValue;
        }

        return table.GetData(ClampCount(count, table.GetMax()))?.PurchaseDiamondCost ?? int.MaxValue;
    }

    public int GetGachaSuper(BoxSuperTable? table, int count)
    {
        if (table == null)
        {
            return int.MaxValue;
        }

        return table.GetData(ClampCount(count, table.GetMax()))?.PurchaseDiamondCost ?? int.MaxValue;
    }

    private static int ClampCount(int count, int rowCount) => count >= rowCount ? rowCount - 1 : count;
}
