/*
 * Checks the shipped laboratory tables for data mistakes that would hide an item, break the level
 * sequence or make upgrades free. The tables are loaded once and read through Items and Levels.
 * Placement is checked through LabGrid and prices through LabItemPrice, so the tests follow those
 * rules instead of repeating them.
 */
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Lab;

namespace Hammerworks.Tests.Data.Tables;

/// <summary>The laboratory's shipped tables: every item reachable in the list and buyable from its unlock to its last level.</summary>
public class LabDataTests
{
    private static readonly Lazy<TableContainer> shipped = new(() =>
    {
        var container = new TableContainer(new FileTableTextSource(), new LanguageTextHolder());
        container.LoadTableFiles();
        return container;
    });

    private static LabItemTable Items => shipped.Value.GetTable<LabItemTable>(TableIndex.LabItem)!;

    private static LabItemLevelUpTable Levels => shipped.Value.GetTable<LabItemLevelUpTable>(TableIndex.LabItemLevelup)!;

    [Fact]
    public void Every_item_stands_in_exactly_one_place_of_the_laboratory_list()
    {
        var placed = new List<int>();
        // One buffer serves all rows; AddRange copies the ids out before the next FillRow
        // overwrites them. Negative ids mark places without an item.
        var ids = new int[LabGrid.Columns];
        for (int row = 0; row < LabGrid.RowCount(Items); row++)
        {
            LabGrid.FillRow(Items, row, ids);
            placed.AddRange(ids.Where(id => id >= 0));
        }

        // Both sides are sorted but keep duplicates, so a missing item and an item placed twice
        // both fail.
        Assert.Equal(Items.Rows!.Select(r => r!.LabItemID).OrderBy(id => id), placed.OrderBy(id => id));
    }

    [Fact]
    public void Levels_run_from_the_unlock_without_gaps_and_never_get_cheaper()
    {
        var rows = Levels.Rows!.Select(r => r!).ToList();
        // Target levels must be 1, 2, 3 and so on in row order, which also rules out duplicates.
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.TargetLevel));
        for (int grade = 0; grade < 3; grade++)
        {
            var prices = rows.Select(r => LabPrice(grade, r)).ToList();
            Assert.All(prices, p => Assert.True(p > 0));
            // Sorting must change nothing: prices 10, 10, 12 pass, while 10, 9 fail.
            Assert.Equal(prices.OrderBy(p => p), prices);
        }
    }

    [Fact]
    public void Items_have_a_known_grade_a_first_buff_and_cost_buffs_that_never_reach_a_whole_cost()
    {
        int top = Levels.Rows!.Count;
        var costSums = new Dictionary<CoinBuffID, double>();
        foreach (var item in Items.Rows!.Select(r => r!))
        {
            Assert.InRange(item.Grade, 0, 2);
            // The first buff must be a real kind from 1 up; the second and third may be 0.
            Assert.InRange(item.LabItemBuffType1, 1, 5);
            foreach (var (kind, baseValue, add) in new[]
            {
                (item.LabItemBuffType1, item.LabItemBuffBasePercent1, item.LabItemBuffAddPercent1),
                (item.LabItemBuffType2, item.LabItemBuffBasePercent2, item.LabItemBuffAddPercent2),
                (item.LabItemBuffType3, item.LabItemBuffBasePercent3, item.LabItemBuffAddPercent3),
            })
            {
                Assert.InRange(kind, 0, 5);
                if ((CoinBuffID)kind is CoinBuffID.SlotLevelUpCost or CoinBuffID.SupplyMachineLevelUpCost or CoinBuffID.FactoryLevelUpCost)
                {
                    // Adds up the worst case, every item at its last level. Level 1 gives the base
                    // alone, so with base 0.02, step 0.01 and ten levels an item adds 0.02 + 9 ×
                    // 0.01 = 0.11.
                    costSums[(CoinBuffID)kind] = costSums.GetValueOrDefault((CoinBuffID)kind) + baseValue + ((top - 1) * add);
                }
            }
        }

        // The limit applies to the sum per cost kind over all items, so a new item can break it
        // even when its own buff is small.
        Assert.All(costSums.Values, sum => Assert.True(sum < 1d, "a cost buff of " + sum + " would make upgrades free"));
    }

    private static int LabPrice(int grade, LabItemLevelUpTableData row) => Hammerworks.Commands.Progression.Lab.LabItemPrice.Of(grade, row);
}
