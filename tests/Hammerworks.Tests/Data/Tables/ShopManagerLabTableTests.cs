/*
 * Checks the manager draw, the shop's package and diamond lookups, the manager grades and the lab
 * items on small hand-made tables. A draw works in two steps: GetMaxWeight gives the weight total
 * for a sell-off count, and a number from 1 to that total picks a row. GetGachaPick then turns the
 * picked row into stats. The other tests cover order, gaps, hidden rows and misses.
 */
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

public class ShopManagerLabTableTests
{
    private static ManagerTable Managers() =>
        Fixture.Table<ManagerTable, ManagerTableData>(
            new ManagerTableData { ManagerID = 0, MinRebirthCount = 0, SelectionWeight = 10 },
            new ManagerTableData { ManagerID = 1, MinRebirthCount = 0, SelectionWeight = 30 },
            new ManagerTableData { ManagerID = 2, MinRebirthCount = 1, SelectionWeight = 60 });

    /// <summary>
    /// At count 0 the first two managers can be drawn, 10 + 30 = 40; at count 1 the third joins for
    /// 100. A count past the last row's or below zero gives -1, so the total must be checked before
    /// it is used as the bound of a random draw.
    /// </summary>
    [Theory]
    [InlineData(0, 40)]
    [InlineData(1, 100)]
    [InlineData(2, -1)]
    [InlineData(-1, -1)]
    public void Weight_totals_by_sell_off_count(int count, int expected) =>
        Assert.Equal(expected, Managers().GetMaxWeight(count));

    /// <summary>
    /// Numbers start at 1 and each weight is an inclusive block: 1 to 10 is manager 0, 11 to 40
    /// manager 1, 41 to 100 manager 2. Number 41 finds nobody at count 0, because manager 2 needs
    /// count 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 10, 0)]
    [InlineData(0, 11, 1)]
    [InlineData(0, 41, -1)]
    [InlineData(1, 41, 2)]
    [InlineData(1, 100, 2)]
    [InlineData(1, 101, -1)]
    [InlineData(-1, 1, -1)]
    public void Manager_draw_walks_the_drawable_weights(int count, int number, int expected) =>
        Assert.Equal(expected, Managers().GetGachaPickRow(count, number)?.ManagerID ?? -1);

    [Fact]
    public void A_drawn_manager_gets_the_clock_as_id_and_stats_inside_its_ranges()
    {
        var table = Fixture.Table<ManagerTable, ManagerTableData>(
            new ManagerTableData
            {
                ManagerID = 0,
                SelectionWeight = 5,
                SkinName = "Manager_Skin_0",
                FixSpeedMin = 4,
                FixSpeedMax = 4,
                MoveSpeedMin = 1,
                MoveSpeedMax = 3,
                StaminaMin = 7,
                StaminaMax = 9,
            });
        // The fixed seed keeps the 50 draws the same from run to run.
        var random = new Random(7);

        for (var i = 0; i < 50; i++)
        {
            var stat = table.GetGachaPick(0, 5, random, 638_000_000_000_000_000L)!;
            // The clock value passed in comes back unchanged as the GUID, and equal bounds of 4
            // leave a single possible fix speed.
            Assert.Equal((638_000_000_000_000_000L, 0, "Manager_Skin_0", 4), (stat.GUID, stat.ID, stat.ShapeName, stat.FixSpeed));
            Assert.InRange(stat.MoveSpeed, 1, 3);
            Assert.InRange(stat.Stamina, 7, 9);
        }
        // The total weight is 5, so number 6 lies past the last block and no stats are made.
        Assert.Null(table.GetGachaPick(0, 6, random, 1));
    }

    [Fact]
    public void Packages_are_served_in_shop_order_and_hidden_ones_are_skipped()
    {
        var table = Fixture.Table<StorePackageTable, StorePackageTableData>(
            new StorePackageTableData { PackageID = 10, ShopOrder = 3, IsDisplayed = 1, AndroidPID = "p10" },
            new StorePackageTableData { PackageID = 11, ShopOrder = 1, IsDisplayed = 1, AndroidPID = "p11" },
            new StorePackageTableData { PackageID = 12, ShopOrder = 2, IsDisplayed = 0, AndroidPID = "p12" },
            new StorePackageTableData { PackageID = 13, ShopOrder = 2, IsDisplayed = 1, AndroidPID = "p13" });

        // Loading sorts the rows by shop order, and on a tie, 12 and 13 at order 2, the file order
        // stays. Row positions therefore no longer follow the file.
        Assert.Equal([11, 12, 13, 10], table.Rows!.Select(r => r!.PackageID));
        // Package 12 comes first at order 2 but is hidden, so the search moves on to 13. The
        // lookup by store product id below still finds the hidden package.
        Assert.Equal(13, table.GetDataOrder(2)!.PackageID);
        Assert.Null(table.GetDataOrder(4));
        Assert.Equal(12, table.GetData("p12")!.PackageID);
        Assert.Null(table.GetData("nope"));
        Assert.Equal(10, table.GetData(10)!.PackageID);
    }

    [Fact]
    public void Diamond_offers_by_store_product_id()
    {
        var table = Fixture.Table<StoreDiamondTable, StoreDiamondTableData>(
            new StoreDiamondTableData { DiamondID = 0, AndroidPID = "d0" }, new StoreDiamondTableData { DiamondID = 1, AndroidPID = "d1" });

        Assert.Equal(1, table.GetData("d1")!.DiamondID);
        // A null product id is a plain miss, not an error.
        Assert.Null(table.GetData((string?)null));
    }

    /// <summary>
    /// Both ends of a band belong to it: 12 is still grade 0 and 13 is already grade 1. A total in
    /// the gap from 17 to 19 or above 30 has no grade and gives -1, as does an empty table.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    [InlineData(17, -1)]
    [InlineData(30, 2)]
    [InlineData(31, -1)]
    public void Manager_grade_by_total_stat(int total, int expected)
    {
        var table = Fixture.Table<ManagerGradeTable, ManagerGradeTableData>(
            new ManagerGradeTableData { GradeID = 0, OverallSkillMin = 0, OverallSkillMax = 12 },
            new ManagerGradeTableData { GradeID = 1, OverallSkillMin = 13, OverallSkillMax = 16 },
            new ManagerGradeTableData { GradeID = 2, OverallSkillMin = 20, OverallSkillMax = 30 });

        Assert.Equal(expected, table.GetGrade(total));
        Assert.Equal(-1, Fixture.Table<ManagerGradeTable, ManagerGradeTableData>().GetGrade(total));
    }

    [Fact]
    public void Lab_items_by_order_and_largest_id()
    {
        var table = Fixture.Table<LabItemTable, LabItemTableData>(
            new LabItemTableData { LabItemID = 0, Order = 2 },
            new LabItemTableData { LabItemID = 3, Order = 0 },
            null);

        // Order and id are independent: the item shown first has id 3 and stands in row 1.
        Assert.Equal(3, table.GetDataByOrder(0)!.LabItemID);
        Assert.Null(table.GetDataByOrder(1));
        Assert.Equal(3, table.GetMaxID());
        // The largest id never falls below 0, so a table holding just -4 reports 0.
        Assert.Equal(0, Fixture.Table<LabItemTable, LabItemTableData>(new LabItemTableData { LabItemID = -4 }).GetMaxID());
    }
}
