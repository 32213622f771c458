/*
 * Checks the shop's rows, their cells and the package popup against the tables the game ships
 * with. OpenShop opens the window, and Row switches to a section and returns the row of one item.
 * A row holds a cell for each kind of item and activates only the one that fits, which Shown
 * reads. Tests then press the cell's buy button and look at the player's balance and the windows
 * that follow. The game has to run for a moment after opening or switching, so these helpers
 * advance it before anything is read.
 */
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Shop;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Shop;

/// <summary>The shop's package, diamond and goods cells over the shipped tables, and the package popup they open.</summary>
public class ShopCellsAndPopupsTests
{
    /// <summary>
    /// Runs 0.6 seconds so that the window has opened and filled its list before a test asks for
    /// rows.
    /// </summary>
    private static ShopWin OpenShop(GameFixture g)
    {
        g.Mode.GetWindowManager()!.Open(WindowID.ShopWin, true);
        g.Run(0.6f);
        return (ShopWin)g.Mode.GetWindowManager()!.Get(WindowID.ShopWin)!;
    }

    // The row of a section's item, brought into view with the section's tab.
    private static ShopBuyComponent Row(GameFixture g, ShopWin shop, ShopWinIndex section, int tableID)
    {
        // The tab goes first and gets 0.8 seconds, so the list has moved to the section by the
        // time the cell is fetched. An ID missing from the section makes FindIndex return -1, so
        // callers must ask for an item that exists.
        shop.OnClickToggle((int)section);
        g.Run(0.8f);
        int row = shop.Items.ToList().FindIndex(i => i.ShopType == section && i.TableID == tableID);
        return shop.List!.CellAt<ShopBuyComponent>(row)!;
    }

    /// <summary>
    /// Reads the cell's own active flag; hidden cells stay in the row and are only switched off.
    /// </summary>
    private static bool Shown(ShopBuyComponent row, ShopBuyComponent.ComponentIndex index) => row.GetComponent(index)!.Node.ActiveSelf;

    [Fact]
    public void Each_row_shows_only_the_cell_of_its_item_filled_from_its_row_and_the_store_s_price()
    {
        using var g = new GameFixture();
        var shop = OpenShop(g);

        var package = Row(g, shop, ShopWinIndex.Package, 1);
        // The four flags follow the order of ComponentIndex, and only the package cell at position
        // 1 is on.
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(i => Shown(package, (ShopBuyComponent.ComponentIndex)i)));
        var packageCell = (PackageBuyComponent)package.GetComponent(ShopBuyComponent.ComponentIndex.Package)!;
        Assert.Equal((1, "com.hammerworks.package1", "$14.99"), (packageCell.TableID, packageCell.ProductID, packageCell.Price));
        // Only the end of the text is compared, so the name before the price can change without
        // breaking the test.
        Assert.EndsWith(" $14.99", packageCell.ShownText);

        var offer = Row(g, shop, ShopWinIndex.Diamond, 1);
        Assert.True(Shown(offer, ShopBuyComponent.ComponentIndex.Diamond));
        var diamond = (DiamondBuyComponent)offer.GetComponent(ShopBuyComponent.ComponentIndex.Diamond)!;
        Assert.Equal("com.hammerworks.diamond1", diamond.GetPID());
        Assert.EndsWith(" x500 +50 $4.99", diamond.ShownText);
        int diamonds = g.Player.GetIntData(IntUserInfoIndex.Diamond);
        diamond.OnClickBuy();
        // The bonus is paid together with the base amount: 500 + 50.
        Assert.Equal(diamonds + 550, g.Player.GetIntData(IntUserInfoIndex.Diamond));
        var small = (DiamondBuyComponent)Row(g, shop, ShopWinIndex.Diamond, 0).GetComponent(ShopBuyComponent.ComponentIndex.Diamond)!;
        // Item 0 has no bonus, and its text leaves the plus part out instead of showing +0.
        Assert.EndsWith(" x100 $0.99", small.ShownText);

        var goods = (ShopEtcBuyComponent)Row(g, shop, ShopWinIndex.Etc, 1).GetComponent(ShopBuyComponent.ComponentIndex.Etc)!;
        Assert.True(goods.Node.ActiveSelf);
        Assert.Equal((RewardType.TuningMaterial, 250d, 200), (goods.RewardGoodsType, goods.RewardAmount, goods.CostAmount));
        Assert.Equal("x250", goods.ShownAmount.Text);
    }

    [Fact]
    public void An_item_of_no_kind_or_without_its_row_shows_no_cell()
    {
        using var g = new GameFixture();
        var shop = OpenShop(g);
        // Starts from a row that shows a real package, so the checks prove that an update hides
        // the earlier cell and not merely that nothing was shown yet.
        var row = Row(g, shop, ShopWinIndex.Package, 0);

        row.UpdateContent(new ShopWinScrollItemData(ShopWinIndex.Max, 0));
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Shown(row, (ShopBuyComponent.ComponentIndex)i)));

        // The kind is valid here but package 99 has no table row, and the result must be the same:
        // no cell, and no exception.
        row.UpdateContent(new ShopWinScrollItemData(ShopWinIndex.Package, 99));
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Shown(row, (ShopBuyComponent.ComponentIndex)i)));
    }

    [Fact]
    public void Buying_goods_with_the_last_diamonds_turns_the_goods_prices_red()
    {
        using var g = new GameFixture();
        var shop = OpenShop(g);
        var goods = (ShopEtcBuyComponent)Row(g, shop, ShopWinIndex.Etc, 0).GetComponent(ShopBuyComponent.ComponentIndex.Etc)!;
        // Exactly the price, the lowest balance that still counts as affordable. It is written
        // straight to the player, so RefreshCost is called to bring the shown prices up to date.
        g.Player.SetIntData(IntUserInfoIndex.Diamond, goods.CostAmount);
        shop.RefreshCost();
        Assert.True(goods.ShownCost.Affordable);
        int material = g.Player.GetIntData(IntUserInfoIndex.MachineMaterial);

        goods.OnClickBuy();

        Assert.Equal(0, g.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.Equal(material + 50, g.Player.GetIntData(IntUserInfoIndex.MachineMaterial));
        // No RefreshCost call comes between the purchase and this check, so buying must update the
        // prices itself. The balance is now 0, and the price of 50 turns unaffordable.
        Assert.Equal(("50", false), goods.ShownCost);
        g.Run(0.6f);
        Assert.True(g.Mode.GetWindowManager()!.IsOpen(WindowID.AlertPopupWin));
    }

    /// <summary>
    /// Each case lists the amounts in the description's order, which differs from the icons' order:
    /// package 0 names 30 before 300 but shows the 300 gems first.
    /// </summary>
    [Theory]
    // Package, the description's arguments, the goods icons shown (daily goods last).
    [InlineData(0, "30,300,0", "icon_shop_reward_gem x300|icon_shop_reward_monthlygem x30")]
    [InlineData(2, "500,200", "icon_shop_reward_gem x500|icon_shop_reward_doughnut x200")]
    public void A_package_cell_opens_the_package_in_full_and_buying_it_grants_it_and_starts_its_days(int packageID, string arguments, string icons)
    {
        using var g = new GameFixture();
        var shop = OpenShop(g);
        var cell = (PackageBuyComponent)Row(g, shop, ShopWinIndex.Package, packageID).GetComponent(ShopBuyComponent.ComponentIndex.Package)!;
        var windows = g.Mode.GetWindowManager()!;

        // Pressing buy on a package cell only opens the popup; the purchase is made by the popup's
        // own button further down.
        cell.OnClickBuy();
        g.Run(0.6f);

        var popup = (PackageDetailInfoWin)windows.Get(WindowID.PackageDetailInfoWin)!;
        Assert.True(popup.IsOpen());
        Assert.Equal(("com.hammerworks.package" + packageID, cell.Price), (popup.ProductID, popup.PriceText));
        Assert.Equal(arguments, string.Join(",", popup.DescriptionArguments));
        // Inactive icon slots are left out, so the string also proves that no extra goods are
        // shown.
        Assert.Equal(icons, string.Join("|", popup.Goods.Where(i => i.Node.ActiveSelf).Select(i => i.IconName + " " + i.Text)));
        Assert.False(popup.KoreanRefundNoticeShown);

        int diamonds = g.Player.GetIntData(IntUserInfoIndex.Diamond);
        popup.OnClickBuy();
        g.Run(0.6f);

        var row = ((StorePackageTable)g.Mode.GetTable()!.GetTable(TableIndex.StorePackage)!).GetData(packageID)!;
        // Only the package's first goods amount reaches the diamonds at once. The daily part is
        // checked through IsRunning, which is asked about the start of the current UTC day on the
        // player's clock.
        Assert.Equal(diamonds + row.RewardGoodsAmount1, g.Player.GetIntData(IntUserInfoIndex.Diamond));
        Assert.True(GiveMonthlyPackageDailyRewardMsg.IsRunning(g.Player, packageID, new DateTime(g.Player.NowTicks(), DateTimeKind.Utc).Date.Ticks));
        Assert.True(popup.IsOpen());
        var alert = windows.Get(WindowID.AlertPopupWin)!;
        Assert.True(alert.IsOpen());
        // The notice draws over the popup.
        Assert.Equal(popup.Node.Parent, alert.Node.Parent);
        // Siblings under one parent draw in index order, so the higher index puts the alert on
        // top. The popup stays open beneath it after the purchase.
        Assert.True(alert.Node.GetSiblingIndex() > popup.Node.GetSiblingIndex());
    }

    /// <summary>
    /// Guards the shipped data: a new table row with goods the shop cannot grant fails here, before
    /// a player could pay for it.
    /// </summary>
    [Fact]
    public void Every_shipped_item_sold_for_diamonds_grants_goods_the_shop_hands_out()
    {
        using var g = new GameFixture();
        var items = ((StoreEtcTable)g.Mode.GetTable()!.GetTable(TableIndex.StoreEtc)!).Rows!;

        // Assert.All passes on an empty list, so without this line a table that failed to load
        // would look correct.
        Assert.NotEmpty(items);
        Assert.All(items, row =>
        {
            // The purchase always takes diamonds, so an item priced in anything else would charge what it does not show.
            Assert.Equal((int)RewardType.Diamond, row!.CostGoodsType);
            // Most goods are granted through a store lookup; money and ad skips have no entry
            // required there and are accepted by name. The message gives the item's ID so the
            // failing row can be found.
            var type = (RewardType)row.RewardGoodsType;
            Assert.True(ShopGoodsGrant.TryGetStore(type, out _) || type is RewardType.Money or RewardType.ADSkipMoney, "item " + row.EtcID + " grants nothing");
        });
    }
}
