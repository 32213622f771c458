/*
 * Checks how GameStatCalculator totals lab buffs when items carry up to three of them. Item builds
 * a table row from three buffs, and Calculator puts the rows into a FormulaFixture, gives the
 * player the first or last item and returns the ready calculator. The tests then read totals by
 * buff kind, or the figure of one buff slot at a chosen level.
 */
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Formulas;

public class LabStatsTests
{
    private static LabItemTableData Item(int id, (CoinBuffID Kind, float Base, float Add) b1, (CoinBuffID Kind, float Base, float Add) b2,
        (CoinBuffID Kind, float Base, float Add) b3) => new()
        {
            LabItemID = id,
            LabItemBuffType1 = (int)b1.Kind,
            LabItemBuffBasePercent1 = b1.Base,
            LabItemBuffAddPercent1 = b1.Add,
            LabItemBuffType2 = (int)b2.Kind,
            LabItemBuffBasePercent2 = b2.Base,
            LabItemBuffAddPercent2 = b2.Add,
            LabItemBuffType3 = (int)b3.Kind,
            LabItemBuffBasePercent3 = b3.Base,
            LabItemBuffAddPercent3 = b3.Add,
        };

    /// <summary>
    /// A level of 0 leaves that item unowned. The second level goes to the last row, so with a
    /// single row both would address the same item.
    /// </summary>
    private static GameStatCalculator Calculator(int levelOfFirst, int levelOfSparse, params LabItemTableData[] rows)
    {
        var fixture = new FormulaFixture().Table<LabItemTable, LabItemTableData>(TableIndex.LabItem, rows);
        if (levelOfFirst > 0)
        {
            fixture.Player.AddLabItemLevel(rows[0].LabItemID, levelOfFirst);
        }

        if (levelOfSparse > 0)
        {
            fixture.Player.AddLabItemLevel(rows[^1].LabItemID, levelOfSparse);
        }

        return fixture.Ready();
    }

    /// <summary>
    /// Each buff gives base + (level - 1) x add. At level 4 that is 0.1 + 3 x 0.05 = 0.25, 0.5 + 3
    /// x 0.2 = 1.1 and 0.02 + 3 x 0.02 = 0.08.
    /// </summary>
    [Theory]
    // level, then the expected totals of the first, second and third buff's kinds
    [InlineData(1, 0.1f, 0.5f, 0.02f)]
    [InlineData(4, 0.25f, 1.1f, 0.08f)]
    [InlineData(0, 0f, 0f, 0f)]
    public void Each_of_an_item_s_three_buffs_counts_in_its_own_kind(int level, float first, float second, float third)
    {
        var calculator = Calculator(level, 0,
            Item(0, (CoinBuffID.ProductSellingPrice, 0.1f, 0.05f), (CoinBuffID.IdleCash, 0.5f, 0.2f), (CoinBuffID.SupplyMachineLevelUpCost, 0.02f, 0.02f)));

        Assert.Equal(first, calculator.GetLabItemTotalStat(CoinBuffID.ProductSellingPrice), 5);
        Assert.Equal(second, calculator.GetLabItemTotalStat(CoinBuffID.IdleCash), 5);
        Assert.Equal(third, calculator.GetLabItemTotalStat(CoinBuffID.SupplyMachineLevelUpCost), 5);
        Assert.Equal(0f, calculator.GetLabItemTotalStat(CoinBuffID.FactoryLevelUpCost));
        // The popup's figures for one buff slot at a level, owned or not.
        Assert.Equal(0.5f + 0.2f, calculator.GetLabItemStat(1, 0, 2), 5);
        Assert.Equal(0.04f, calculator.GetLabItemStat(2, 0, 2), 5);
    }

    [Fact]
    public void Buffs_of_one_kind_from_different_items_and_slots_add_up()
    {
        var calculator = Calculator(2, 0,
            Item(0, (CoinBuffID.SlotLevelUpCost, 0.1f, 0.1f), (CoinBuffID.None, 0f, 0f), (CoinBuffID.SlotLevelUpCost, 0.01f, 0f)),
            Item(1, (CoinBuffID.None, 0f, 0f), (CoinBuffID.SlotLevelUpCost, 0.3f, 1f), (CoinBuffID.None, 0f, 0f)));

        // Item 0 at level 2 gives 0.1 + 0.1 from its first slot and 0.01 from its third. Item 1 is
        // not owned, so its 0.3 stays out.
        Assert.Equal(0.2f + 0.01f, calculator.GetLabItemTotalStat(CoinBuffID.SlotLevelUpCost), 5);
        // With factor 0 the cost term is 1, leaving 1 - 0.21 = 0.79.
        Assert.Equal(0.79d, calculator.GetSlotLevelUpFactor(1d, 0d), 5);
    }

    [Fact]
    public void An_owned_item_counts_whatever_its_id_even_past_the_number_of_rows()
    {
        // Id 7 exceeds the row count of 2, so a loop over ids 0 and 1 would miss it. At level 3 it
        // gives 0.2 + 2 x 0.1 = 0.4.
        var calculator = Calculator(1, 3,
            Item(0, (CoinBuffID.IdleCash, 0.1f, 0f), (CoinBuffID.None, 0f, 0f), (CoinBuffID.None, 0f, 0f)),
            Item(7, (CoinBuffID.IdleCash, 0.2f, 0.1f), (CoinBuffID.None, 0f, 0f), (CoinBuffID.None, 0f, 0f)));

        Assert.Equal(0.1f + 0.4f, calculator.GetLabItemTotalStat(CoinBuffID.IdleCash), 5);
    }
}
