/*
 * These tests check how ShopWinItems turns the store tables into one flat list of shop rows with a
 * start position for each section. The Tables helper fills a fresh FormulaFixture, Build reads it,
 * and the tests then query the list, the section starts and the section found at a scroll
 * position. Leaving the package table out shows how the positions move up when a section is
 * missing.
 */
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Shop;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Screens.Shop;

public class ShopWinItemsTests
{
    private static FormulaFixture Tables(bool withPackages = true)
    {
        var data = new FormulaFixture();
        if (withPackages)
        {
            // Package 11 has order 0 like 12 but is not displayed, so 12 takes that place.
            // Packages 10 and 13 are both displayed with order 1, and only 10, the earlier row, is
            // expected in the list.
            data.Table<StorePackageTable, StorePackageTableData>(TableIndex.StorePackage,
                new StorePackageTableData { PackageID = 10, ShopOrder = 1, IsDisplayed = 1 },
                new StorePackageTableData { PackageID = 11, ShopOrder = 0, IsDisplayed = 0 },
                new StorePackageTableData { PackageID = 12, ShopOrder = 0, IsDisplayed = 1 },
                new StorePackageTableData { PackageID = 13, ShopOrder = 1, IsDisplayed = 1 });
        }

        // Keys 0, 1 and 3 in a table of three: key 3 is never reached.
        data.Table<StoreDiamondTable, StoreDiamondTableData>(TableIndex.StoreDiamond,
            new StoreDiamondTableData { DiamondID = 0 }, new StoreDiamondTableData { DiamondID = 1 }, new StoreDiamondTableData { DiamondID = 3 });
        data.Table<StoreEtcTable, StoreEtcTableData>(TableIndex.StoreEtc,
            Enumerable.Range(0, 10).Select(k => new StoreEtcTableData { EtcID = k }).ToArray());
        return data;
    }

    [Fact]
    public void Sections_list_displayed_packages_by_order_then_diamonds_and_goods_by_key()
    {
        var items = new ShopWinItems();

        items.Build(Tables().Tables);

        Assert.Equal("Package 12,Package 10,Diamond 0,Diamond 1," + string.Join(",", Enumerable.Range(0, 10).Select(k => "Etc " + k)),
            string.Join(",", items.Items.Select(i => $"{i.ShopType} {i.TableID}")));
        // The goods start right after the diamonds really listed, not after the diamond table's size.
        Assert.Equal(new[] { (ShopWinIndex.Package, 0), (ShopWinIndex.Diamond, 2), (ShopWinIndex.Etc, 4) }, items.Sections);
    }

    /// <summary>
    /// With two packages and two diamonds the sections start at 0, 2 and 4. Position 1.49 rounds to
    /// row 1, still a package, and 3.5 rounds to row 4, the first of the goods.
    /// </summary>
    [Theory]
    [InlineData(0f, ShopWinIndex.Package)]
    [InlineData(1.49f, ShopWinIndex.Package)]
    // At exactly x.5 the position rounds to the even row: 1.5 reaches the diamonds at 2, 2.5 stays at 2.
    [InlineData(1.5f, ShopWinIndex.Diamond)]
    [InlineData(3.5f, ShopWinIndex.Etc)]
    [InlineData(12f, ShopWinIndex.Etc)]
    public void The_lit_tab_follows_the_section_in_view(float position, ShopWinIndex section)
    {
        var items = new ShopWinItems();
        items.Build(Tables().Tables);

        Assert.Equal(section, items.SectionAt(position));
    }

    [Fact]
    public void A_missing_table_leaves_its_section_out_and_the_other_tabs_keep_their_sections()
    {
        var items = new ShopWinItems();
        items.Build(Tables(withPackages: false).Tables);

        // Without packages the two diamonds take rows 0 and 1, so the goods start at 2 instead of
        // 4.
        Assert.False(items.TryGetPosition(ShopWinIndex.Package, out _));
        Assert.True(items.TryGetPosition(ShopWinIndex.Etc, out int etc));
        Assert.Equal(2, etc);
        // The first section is the diamonds', not the first tab's.
        Assert.Equal(ShopWinIndex.Diamond, items.SectionAt(0f));
        Assert.Equal(ShopWinIndex.Etc, items.SectionAt(2f));
    }
}
