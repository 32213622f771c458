/*
 * Checks what shop purchases grant, which notices they show and which events they report. Store
 * purchases enter by product identifier and go through the tables or a special product's own path;
 * items sold for diamonds carry their price, goods kind and amount in the message. Most tests wrap
 * the purchase in a helper that compares the player's stores before and after and returns the
 * differences as text. Notices are caught by an alert window that takes the place of the fixture's
 * own, so it must be installed before the purchase.
 */
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Tests.Data.Formulas;
using Hammerworks.Tests.Screens;
using Hammerworks.Tests.Simulation.Mode;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Commands.Progression;

public class ShopGoodsCommandTests
{
    /// <summary>
    /// Shared by the diamond row and package 1 below, so one purchase matches a row in both tables.
    /// </summary>
    private const string Both = "both.pid";
    /// <summary>
    /// Belongs to package 2 alone, whose goods kinds and amounts a test can choose.
    /// </summary>
    private const string Single = "single.pid";

    // A diamond offer and a package under one identifier, and a package of one goods kind under another.
    private static Action<FormulaFixture> Store(RewardType type1 = RewardType.Credit, int amount1 = 40, RewardType type2 = RewardType.Booster, int amount2 = 10) => t =>
    {
        t.Table<StoreDiamondTable, StoreDiamondTableData>(TableIndex.StoreDiamond,
            new StoreDiamondTableData { DiamondID = 0, AndroidPID = Both, AOSPrice = "$1.99", RewardGoodsType = (int)RewardType.Money, RewardGoodsBaseAmount = 100, RewardGoodsBonusAmount = 25, NameTextID = "Store_Diamond_Name_0" });
        t.Table<StorePackageTable, StorePackageTableData>(TableIndex.StorePackage,
            new StorePackageTableData { PackageID = 1, AndroidPID = Both, AOSPrice = "$2.99", RewardGoodsType1 = (int)RewardType.Credit, RewardGoodsAmount1 = 5, RewardGoodsType2 = (int)RewardType.Credit, RewardGoodsAmount2 = 7, TitleTextID = "Package_Title_1" },
            new StorePackageTableData { PackageID = 2, AndroidPID = Single, AOSPrice = "$3.99", RewardGoodsType1 = (int)type1, RewardGoodsAmount1 = amount1, RewardGoodsType2 = (int)type2, RewardGoodsAmount2 = amount2, TitleTextID = "Package_Title_2" });
    };

    /// <summary>
    /// The order here is the order of entries in the change text, so moving an index changes
    /// expected strings. A store that is not listed changes unnoticed.
    /// </summary>
    private static readonly IntUserInfoIndex[] Stores =
        [IntUserInfoIndex.Diamond, IntUserInfoIndex.MachineMaterial, IntUserInfoIndex.NormalBoxInven, IntUserInfoIndex.LevelGachaInven, IntUserInfoIndex.Gold, IntUserInfoIndex.ADSkipMoney];

    // What a grant changed, as "store+amount" entries (money and earned money too), in store order.
    private static string Changes(UserInfo player, Action grant)
    {
        var before = Stores.Select(player.GetIntData).ToArray();
        double money = player.GetDoubleData(DoubleUserInfoIndex.Money);
        // Earned money is tracked apart from money, so a grant that wrongly counted as earnings
        // would add "Earned" to the text.
        double earned = player.GetDoubleData(DoubleUserInfoIndex.EarningMoney);
        grant();
        var changes = Stores.Select((s, i) => (s, d: player.GetIntData(s) - before[i])).Where(c => c.d != 0).Select(c => c.s + "+" + c.d).ToList();
        // Money is a double and keeps fractions, so it is written with up to two decimals: 12.9
        // stays "12.9" while 12 is written as "12". The invariant culture keeps the decimal point
        // the same on each machine.
        if (player.GetDoubleData(DoubleUserInfoIndex.Money) != money)
            changes.Add("Money+" + (player.GetDoubleData(DoubleUserInfoIndex.Money) - money).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
        if (player.GetDoubleData(DoubleUserInfoIndex.EarningMoney) != earned)
            changes.Add("Earned");
        return string.Join(" ", changes);
    }

    /// <summary>The alerts shown, as "title message argument", through a recording alert window.</summary>
    private sealed class AlertRecorder : WindowBase, IAlertWindow
    {
        public readonly List<string> Shown = new();

        /// <summary>
        /// Null arguments are treated as none, which leaves the trailing space after the message
        /// id; expectations for notices without an argument include that space.
        /// </summary>
        public void SetData(string titleTextId, string descTextId, List<object?>? args) =>
            Shown.Add(titleTextId + " " + descTextId + " " + string.Join(",", args ?? []));

        /// <summary>
        /// Swaps the fixture's alert window for a recorder under the same id and returns it. The
        /// old window's type and alignment are carried over, so the recorder is set up like the one
        /// it replaces.
        /// </summary>
        public static AlertRecorder Install(FeatureScreenFixture f)
        {
            var old = f.Windows.Get(WindowID.AlertPopupWin)!;
            // The old window has to leave the id before the recorder is added; the assertion below
            // confirms that the id was accepted. The old window object is still used afterwards
            // for its engine and settings.
            f.Windows.Remove(WindowID.AlertPopupWin);
            old.Node.SetActive(false);
            var window = new Node("Alerts", old.Engine).AddComponent<AlertRecorder>();
            window.Configure(WindowID.AlertPopupWin, old.MyWindowType, old.RootAlign, AvailiableSceneType.All, false);
            window.InitWindow(f.Windows, f.Windows);
            Assert.True(f.Windows.Add(WindowID.AlertPopupWin, window));
            return window;
        }
    }

    /// <summary>
    /// Looks the name up in the loaded language table, so the tests follow the table's wording
    /// instead of repeating it.
    /// </summary>
    private static string Text(string id) => LanguageTable.Holder.GetData(id);

    /// <summary>
    /// Title and message ids with the separating space, so that only the argument has to be
    /// appended.
    /// </summary>
    private const string Purchase = "Notice_Purchase_Title Notice_Purchase_Message ";

    /// <summary>
    /// The two paths differ for some kinds. Diamonds are granted by a package but not by an item,
    /// which only takes its price. ADSkipMoney is the other way round. An amount of 12.9 becomes 12
    /// in the whole-number stores and stays 12.9 for money.
    /// </summary>
    [Theory]
    // Goods kind, what a package of 12 of it grants, what an item sold for 30 diamonds with 12.9 of it grants
    // (after the 30 diamonds it costs).
    [InlineData(RewardType.Diamond, "Diamond+12", "Diamond+-30")]
    [InlineData(RewardType.TuningMaterial, "MachineMaterial+12", "Diamond+-30 MachineMaterial+12")]
    [InlineData(RewardType.BoxGeneral, "NormalBoxInven+12", "Diamond+-30 NormalBoxInven+12")]
    [InlineData(RewardType.BoxAdvanced, "LevelGachaInven+12", "Diamond+-30 LevelGachaInven+12")]
    [InlineData(RewardType.BoxSuper, "LevelGachaInven+12", "Diamond+-30 LevelGachaInven+12")]
    [InlineData(RewardType.BoxLevelGacha, "LevelGachaInven+12", "Diamond+-30 LevelGachaInven+12")]
    [InlineData(RewardType.Credit, "Gold+12", "Diamond+-30 Gold+12")]
    [InlineData(RewardType.Money, "Money+12", "Diamond+-30 Money+12.9")]
    [InlineData(RewardType.ADSkipMoney, "", "Diamond+-30 ADSkipMoney+12")]
    [InlineData(RewardType.Booster, "", "Diamond+-30")]
    [InlineData(RewardType.Reddia, "", "Diamond+-30")]
    [InlineData(RewardType.RemoveAD, "", "Diamond+-30")]
    [InlineData(RewardType.DailyDia1, "", "Diamond+-30")]
    [InlineData(RewardType.DungeonCoin, "", "Diamond+-30")]
    public void Each_goods_kind_goes_to_its_store_for_a_package_and_for_an_item_bought_with_diamonds(RewardType type, string package, string item)
    {
        // The second slot holds Booster, which grants nothing in these stores, so the package's
        // result comes from the first slot alone.
        using var f = new FeatureScreenFixture(tables: Store(type, 12, RewardType.Booster, 10));
        // Enough for the price of 30; a diamond package bought first only raises it. The second
        // reading starts from what the package left, so the two results do not mix.
        f.Diamonds = 100;

        Assert.Equal(package, Changes(f.Player, () => Assert.True(f.Run(new InAppPuchaseSuccessMsg(Single, "$3.99")))));
        Assert.Equal(item, Changes(f.Player, () => Assert.True(f.Run(new BuyShopProductMsg(3, 30, type, 12.9, "Store_Etc_Name_0")))));
    }

    /// <summary>
    /// The amount is cut and held within the int range first, then the sum is held again. With a
    /// start of 5, negative infinity becomes the int minimum and the sum is 5 above it, still in
    /// range. With a start of -7, -3e9 also becomes the minimum, but the sum would fall below it
    /// and stops there. At the top, 2147483637 + 50 stops at the maximum.
    /// </summary>
    [Theory]
    // The kind, its store, the store before, the amount: the store after.
    [InlineData(RewardType.TuningMaterial, IntUserInfoIndex.MachineMaterial, 2147483637, 50d, int.MaxValue)]
    [InlineData(RewardType.Diamond, IntUserInfoIndex.Diamond, 7, 3e9, int.MaxValue)]
    [InlineData(RewardType.Credit, IntUserInfoIndex.Gold, 7, 3e9, int.MaxValue)]
    [InlineData(RewardType.ADSkipMoney, IntUserInfoIndex.ADSkipMoney, int.MaxValue, 1d, int.MaxValue)]
    [InlineData(RewardType.BoxGeneral, IntUserInfoIndex.NormalBoxInven, 1, 1e300, int.MaxValue)]
    [InlineData(RewardType.BoxGeneral, IntUserInfoIndex.NormalBoxInven, 1, double.PositiveInfinity, int.MaxValue)]
    // Not a number grants nothing; a fraction is cut toward zero either way.
    [InlineData(RewardType.Credit, IntUserInfoIndex.Gold, 7, double.NaN, 7)]
    [InlineData(RewardType.ADSkipMoney, IntUserInfoIndex.ADSkipMoney, 7, double.NaN, 7)]
    [InlineData(RewardType.Diamond, IntUserInfoIndex.Diamond, 7, double.NaN, 7)]
    [InlineData(RewardType.TuningMaterial, IntUserInfoIndex.MachineMaterial, 7, 2.9d, 9)]
    [InlineData(RewardType.TuningMaterial, IntUserInfoIndex.MachineMaterial, 7, -2.9d, 5)]
    // Below the int range the store stops at the int floor instead of wrapping positive.
    [InlineData(RewardType.Credit, IntUserInfoIndex.Gold, -7, -3e9, int.MinValue)]
    [InlineData(RewardType.BoxGeneral, IntUserInfoIndex.NormalBoxInven, 5, double.NegativeInfinity, 5 + int.MinValue)]
    public void Grants_are_cut_to_whole_amounts_and_held_within_the_int_range(RewardType type, IntUserInfoIndex store, int start, double amount, int after)
    {
        // Two separate players, because the shop grant and the daily reward are both applied to
        // the same start value and must end at the same result.
        var shop = new UserInfo();
        var daily = new UserInfo();
        shop.SetIntData(store, start);
        daily.SetIntData(store, start);

        // The shop's item grant does not pay out diamonds, as the theory above shows, so that kind
        // is checked through the daily reward only.
        if (type != RewardType.Diamond)
        {
            ShopGoodsGrant.GrantItem(shop, type, amount);
            Assert.Equal(after, shop.GetIntData(store));
        }

        Hammerworks.Commands.Progression.Rewards.AddDailyRewardMsg.Pay(daily, type, amount);
        Assert.Equal(after, daily.GetIntData(store));
    }

    /// <summary>
    /// The lookup does not stop at the first table that matches. Diamonds come to 100 + 25 bonus =
    /// 125 and gold to 5 + 7 = 12, since both slots of the package hold credit and add up.
    /// </summary>
    [Fact]
    public void An_identifier_in_both_tables_grants_both_rows_and_leaves_the_package_s_notice()
    {
        using var f = new FeatureScreenFixture(tables: Store());
        var alerts = AlertRecorder.Install(f);
        f.Diamonds = 0;

        Assert.Equal("Diamond+125 Gold+12", Changes(f.Player, () => Assert.True(f.Run(new InAppPuchaseSuccessMsg(Both, "$2.99")))));

        // The package's notice is the one left on top.
        Assert.Equal([Purchase + Text("Store_Diamond_Name_0"), Purchase + Text("Package_Title_1")], alerts.Shown);
        // The package's monthly days start with the purchase; the other package is not bought.
        Assert.True(f.Player.GetLongData(LongUserInfoIndex.PIDPackage1PurchaseTime + 1) > 0);
        // The purchase time is kept at the first index plus the package id, so + 1 is the package
        // just bought and + 2 the one under the other identifier.
        Assert.Equal(0L, f.Player.GetLongData(LongUserInfoIndex.PIDPackage1PurchaseTime + 2));
    }

    /// <summary>
    /// Neither identifier matches a row. Comparing the player's whole JSON also catches changes
    /// outside the watched stores.
    /// </summary>
    [Fact]
    public void An_unknown_product_and_an_empty_identifier_grant_nothing()
    {
        using var f = new FeatureScreenFixture(tables: Store());
        string before = f.Player.GetJson();

        Assert.False(f.Run(new InAppPuchaseSuccessMsg("nobody.pid", "$9.99")));
        Assert.False(f.Run(new InAppPuchaseSuccessMsg(string.Empty, "$9.99")));

        Assert.Equal(before, f.Player.GetJson());
    }

    /// <summary>
    /// At 29 diamonds the purchase is refused with the player unchanged and no notice; at 30 it
    /// goes through and leaves zero, so the price is an inclusive limit.
    /// </summary>
    [Fact]
    public void An_item_priced_in_diamonds_is_sold_for_exactly_its_price()
    {
        using var f = new FeatureScreenFixture(tables: Store());
        var alerts = AlertRecorder.Install(f);
        f.Diamonds = 29;
        string before = f.Player.GetJson();

        Assert.False(f.Run(new BuyShopProductMsg(0, 30, RewardType.Money, 2.5e15, "Store_Etc_Name_0")));
        Assert.Equal(before, f.Player.GetJson());
        Assert.Empty(alerts.Shown);

        f.Diamonds = 30;
        double money = f.Player.GetDoubleData(DoubleUserInfoIndex.Money);
        Assert.True(f.Run(new BuyShopProductMsg(0, 30, RewardType.Money, 2.5e15, "Store_Etc_Name_0")));

        Assert.Equal(0, f.Diamonds);
        // The amount is far beyond the int range, yet arrives in full, because money is a double
        // and is not held to the int limits.
        Assert.Equal(money + 2.5e15, f.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        Assert.Equal([Purchase + Text("Store_Etc_Name_0")], alerts.Shown);
    }

    /// <summary>
    /// The second run still returns true, so the result does not tell whether anything was paid.
    /// The receive flag does, and one payment of 300 with a single notice shows that it was
    /// respected.
    /// </summary>
    [Fact]
    public void The_pre_registration_gift_is_paid_once()
    {
        using var f = new FeatureScreenFixture(tables: Store());
        var alerts = AlertRecorder.Install(f);
        f.Diamonds = 0;

        Assert.True(f.Run(new InAppPuchaseSuccessMsg(ShopProductPrices.PreRegistrationProductID)));
        Assert.True(f.Run(new InAppPuchaseSuccessMsg(ShopProductPrices.PreRegistrationProductID)));

        Assert.Equal(300, f.Diamonds);
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.PreOrderRewardReceive));
        Assert.Equal(["Pre_Registration_Win_Title Pre_Registration_Win_Message "], alerts.Shown);
    }

    /// <summary>
    /// The payout is the stored sum, not one worked out again from the levels. The row with 0 shows
    /// that an empty bank still succeeds, moves its mark and gives a notice with "0".
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    public void The_diamond_piggy_bank_pays_the_sum_last_shown_and_moves_its_mark(int shown)
    {
        using var f = new FeatureScreenFixture(tables: Store());
        var alerts = AlertRecorder.Install(f);
        f.Diamonds = 10;
        f.Player.SetIntData(IntUserInfoIndex.PiggyBankDia, shown);
        f.Player.SetIntData(IntUserInfoIndex.PiggyBankDiaReceiveTotalLevel, 3);
        // Differs from the received mark of 3, so the later check for 57 proves that this value
        // was copied over it.
        f.Player.SetIntData(IntUserInfoIndex.PiggyBankTryDiaReceiveTotalLevel, 57);

        Assert.True(f.Run(new InAppPuchaseSuccessMsg(ShopProductPrices.DiamondPiggyBankProductID)));

        Assert.Equal(10 + shown, f.Diamonds);
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.PiggyBankDia));
        Assert.Equal(57, f.Player.GetIntData(IntUserInfoIndex.PiggyBankDiaReceiveTotalLevel));
        Assert.Equal([Purchase + shown.ToString(System.Globalization.CultureInfo.InvariantCulture)], alerts.Shown);
    }

    /// <summary>
    /// Reads the event file that the running game writes in its data folder, one JSON object per
    /// line, and keeps those with the given name in the order they were written.
    /// </summary>
    private static List<JObject> Events(GameFixture g, string name) =>
        File.ReadAllLines(Path.Combine(g.Engine.Application.DataPath, "analytics.jsonl")).Select(JObject.Parse)
            .Where(e => (string?)e["event"] == name).ToList();

    /// <summary>
    /// The fields that lead both events checked below. Names are compared in sequence, so a field
    /// added, dropped or moved in this block has to be changed here too.
    /// </summary>
    private static readonly string[] Block = ["fac_relv", "fac_lv", "fac_current_lv", "pl_slot", "gadget_have", "in_date"];

    /// <summary>
    /// Needs the game fixture, because the events are read back from the file the game writes. The
    /// diamonds, 500, cover the item's price of 200.
    /// </summary>
    [Fact]
    public void Purchases_report_the_product_its_price_and_what_was_paid()
    {
        using var g = new GameFixture();
        g.Player.SetIntData(IntUserInfoIndex.Diamond, 500);

        Assert.True(new InAppPuchaseSuccessMsg("com.hammerworks.package2", "$4.99").Execute(null, g.Mode));
        Assert.False(new InAppPuchaseSuccessMsg("nobody.pid", "$1").Execute(null, g.Mode));
        Assert.True(g.Mode.GetWindowManager()!.Execute(new BuyShopProductMsg(1, 200, RewardType.TuningMaterial, 250, "Store_Etc_Name_1")));

        var iap = Events(g, "log_shop_iap").Select(e => (JObject)e["params"]!).ToList();
        Assert.Equal(Block.Concat(["shop_id", "shop_price", "reward_quan"]), iap[0].Properties().Select(p => p.Name));
        Assert.Equal(["com.hammerworks.package2", "$4.99", "0"], new[] { "shop_id", "shop_price", "reward_quan" }.Select(k => (string?)iap[0][k]));
        // A purchase that fails is still reported, under the identifier asked for but with an
        // empty price in place of the "$1" passed in.
        Assert.Equal(["nobody.pid", "", "0"], new[] { "shop_id", "shop_price", "reward_quan" }.Select(k => (string?)iap[1][k]));
        // Exactly one such event must exist, so store purchases do not also appear as diamond
        // purchases.
        var shop = (JObject)Events(g, "log_shop").Single()["params"]!;
        Assert.Equal(Block.Concat(["shop_id", "count", "used_quan", "reward_type", "reward_quan"]), shop.Properties().Select(p => p.Name));
        // The product id, the 200 diamonds paid and the 250 granted come straight from the
        // message; the count is 1 for the single purchase.
        Assert.Equal(["1", "1", "200", "1", "250"], new[] { "shop_id", "count", "used_quan", "reward_type", "reward_quan" }.Select(k => (string?)shop[k]));
    }
}
