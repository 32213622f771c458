/*
 * Checks how shop cells are filled from the store tables, or hidden when there is nothing to show.
 * A fake cell carries an item, which names a section and a row id, and appends each call it
 * receives to one text. The section's own refresh message, or the general one that picks by the
 * item's section, is run on the cell, and the text and the returned flag are compared. The text
 * also proves the order of calls, such as data before price before showing.
 */
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Screens;

namespace Hammerworks.Tests.Commands.Progression;

public class ShopCellFillTests
{
    /// <summary>A cell of every row kind that writes down what its fill did to it.</summary>
    private sealed class FakeCell(ShopWinScrollItemData? item) : IDiamondBuyCell, IPackageBuyCell, IShopEtcBuyCell
    {
        /// <summary>
        /// Entries that begin a pass have no leading space and later ones do, so a correct pass
        /// reads as one phrase. A fill followed by a hide would run together and fail the
        /// comparison.
        /// </summary>
        public string Log = string.Empty;

        public WindowManager? Owner => null;

        /// <summary>
        /// Implements all three buy cell interfaces, so this cell is never refused for its type by
        /// those messages; only its item and the table rows decide.
        /// </summary>
        public ShopWinScrollItemData? GetItemData() => item;

        public void SetData(StoreDiamondTableData row, ResourceAllocator allocator) => Log += "diamond " + row.DiamondID;

        public void SetData(StorePackageTableData row, ResourceAllocator allocator) => Log += "package " + row.PackageID;

        public void SetData(StoreEtcTableData row, ResourceAllocator allocator) => Log += "etc " + row.EtcID;

        public void SetPrice(string price) => Log += " price " + price;

        /// <summary>
        /// Kept apart from the price entry, since diamonds are given a price and packages market
        /// information; the text shows which of the two was used.
        /// </summary>
        public void SetMarketInfo(string price) => Log += " market " + price;

        public void Refresh() => Log += " shown";

        public void MakeInvalid() => Log += "hidden";

        public void RefreshCost(UserInfo userInfo) => Log += " costed";
    }

    /// <summary>A cell that is no row cell at all.</summary>
    private sealed class PlainCell(ShopWinScrollItemData? item) : IShopChildCell
    {
        /// <summary>
        /// Has the common cell calls but none of the buy cell interfaces, so it has no way to take
        /// a row's data.
        /// </summary>
        public string Log = string.Empty;

        public WindowManager? Owner => null;

        public ShopWinScrollItemData? GetItemData() => item;

        public void Refresh() => Log += " shown";

        public void MakeInvalid() => Log += "hidden";

        public void RefreshCost(UserInfo userInfo) => Log += " costed";
    }

    /// <summary>
    /// One row per table, with ids 0, 2 and 1. Ids differ between the sections so that a lookup in
    /// the wrong table finds nothing or logs another name.
    /// </summary>
    private static FeatureScreenFixture Store() => new(tables: t =>
    {
        t.Table<StoreDiamondTable, StoreDiamondTableData>(TableIndex.StoreDiamond,
            new StoreDiamondTableData { DiamondID = 0, AndroidPID = "gem.pid", AOSPrice = "$1.99", NameTextID = "Store_Diamond_Name_0" });
        t.Table<StorePackageTable, StorePackageTableData>(TableIndex.StorePackage,
            new StorePackageTableData { PackageID = 2, AndroidPID = "pack.pid", AOSPrice = "$3.99", TitleTextID = "Package_Title_2" });
        t.Table<StoreEtcTable, StoreEtcTableData>(TableIndex.StoreEtc,
            new StoreEtcTableData { EtcID = 1, CostGoodsType = (int)CostType.Dia, CostGoodsAmount = 30, NameTextID = "Store_Etc_Name_0" });
    });

    /// <summary>
    /// Anything that is neither Diamond nor Package gets the etc message, so a new section needs
    /// its own arm here.
    /// </summary>
    private static IMessageAction<GameModeMain> Command(ShopWinIndex kind, IShopChildCell cell) => kind switch
    {
        ShopWinIndex.Diamond => new RefreshShopDiamondBuyComponentMsg(cell),
        ShopWinIndex.Package => new RefreshShopPackageBuyComponentMsg(cell),
        _ => new RefreshShopEtcBuyComponentMsg(cell),
    };

    /// <summary>
    /// The flag is true only when the cell was filled; each way of hiding it returns false. Only
    /// the etc row also refreshes its cost, after it is shown.
    /// </summary>
    [Theory]
    // The command's section, the cell's item (its section and row id): what the cell went through.
    [InlineData(ShopWinIndex.Diamond, ShopWinIndex.Diamond, 0, true, "diamond 0 price $1.99 shown")]
    [InlineData(ShopWinIndex.Package, ShopWinIndex.Package, 2, true, "package 2 market $3.99 shown")]
    [InlineData(ShopWinIndex.Etc, ShopWinIndex.Etc, 1, true, "etc 1 shown costed")]
    // A row that vanished from its table hides the cell instead of leaving what it showed.
    [InlineData(ShopWinIndex.Diamond, ShopWinIndex.Diamond, 9, false, "hidden")]
    [InlineData(ShopWinIndex.Package, ShopWinIndex.Package, 0, false, "hidden")]
    [InlineData(ShopWinIndex.Etc, ShopWinIndex.Etc, 9, false, "hidden")]
    // An item of another section, or none, hides it too.
    [InlineData(ShopWinIndex.Diamond, ShopWinIndex.Package, 2, false, "hidden")]
    [InlineData(ShopWinIndex.Etc, ShopWinIndex.Diamond, 0, false, "hidden")]
    [InlineData(ShopWinIndex.Package, null, 0, false, "hidden")]
    public void A_shop_cell_is_filled_from_its_own_section_s_row_or_hidden(ShopWinIndex command, ShopWinIndex? section, int row, bool filled, string log)
    {
        using var f = Store();
        // A null section stands for a cell without an item, which is different from an item with
        // an unknown row.
        var cell = new FakeCell(section == null ? null : new ShopWinScrollItemData(section.Value, row));

        Assert.Equal(filled, f.Run(Command(command, cell)));
        Assert.Equal(log, cell.Log);
    }

    /// <summary>
    /// The flag means something else here than for the single messages: etc row 9 and the machine
    /// section are hidden and still return true, because the item had a section to go by. Only the
    /// missing item returns false.
    /// </summary>
    [Theory]
    // The row's own fill, reached by the item's section.
    [InlineData(ShopWinIndex.Diamond, 0, true, "diamond 0 price $1.99 shown")]
    [InlineData(ShopWinIndex.Package, 2, true, "package 2 market $3.99 shown")]
    [InlineData(ShopWinIndex.Etc, 9, true, "hidden")]
    // A machine section asks for a box card; this cell is none, so it is hidden.
    [InlineData(ShopWinIndex.Machine, 0, true, "hidden")]
    // No item at all: hidden, and nothing was filled.
    [InlineData(null, 0, false, "hidden")]
    public void A_row_s_cell_is_filled_by_its_item_s_section(ShopWinIndex? section, int row, bool handled, string log)
    {
        using var f = Store();
        var cell = new FakeCell(section == null ? null : new ShopWinScrollItemData(section.Value, row));

        Assert.Equal(handled, f.Run(new RefreshShopChildComponentMsg(cell)));
        Assert.Equal(log, cell.Log);
    }

    /// <summary>
    /// The cell has an item of the right section but is not of the kind that section's message
    /// fills, so it is hidden rather than left as it was.
    /// </summary>
    [Theory]
    [InlineData(ShopWinIndex.Diamond)]
    [InlineData(ShopWinIndex.Package)]
    [InlineData(ShopWinIndex.Etc)]
    public void A_cell_of_another_kind_is_hidden(ShopWinIndex section)
    {
        using var f = Store();
        var cell = new PlainCell(new ShopWinScrollItemData(section, 0));

        Assert.False(f.Run(Command(section, cell)));
        Assert.Equal("hidden", cell.Log);
    }

    /// <summary>
    /// Cells may be refreshed more than once, so a row that was found the first time must not be
    /// taken for granted later.
    /// </summary>
    [Fact]
    public void A_cell_whose_row_vanished_after_a_fill_is_hidden_on_the_next()
    {
        using var f = Store();
        var cell = new FakeCell(new ShopWinScrollItemData(ShopWinIndex.Etc, 1));
        Assert.True(f.Run(new RefreshShopEtcBuyComponentMsg(cell)));

        ((StoreEtcTable)f.Mode.GetTable()!.GetTable(TableIndex.StoreEtc)!).SetDatas([]);
        // Cleared after the successful fill, so the text compared below comes from the second pass
        // alone.
        cell.Log = string.Empty;

        Assert.False(f.Run(new RefreshShopEtcBuyComponentMsg(cell)));
        Assert.Equal("hidden", cell.Log);
    }
}
