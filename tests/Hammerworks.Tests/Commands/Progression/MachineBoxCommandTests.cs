using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Commands.Progression;

public class MachineBoxCommandTests
{
    private const int Cooldown = 300;
    private const int GiftBoxUnlockLevel = 25;

    /// <summary>A box card that writes down its last fill; as a shop cell it holds the item it was given.</summary>
    private sealed class FakeBoxCard(GachaType type) : IMachineBuyCard, IShopChildCell
    {
        public string Last = "untouched";
        public ShopWinScrollItemData? Item;

        public WindowManager? Owner => null;

        public GachaType GetGachaType() => type;

        public void SetData(string gradeImg, int invenCount, CostType costType, double cost, int from, float remainTime, bool enoughMoney) =>
            Last = FormattableString.Invariant($"{gradeImg} inven {invenCount} {costType} {cost} from {from} wait {remainTime} enough {enoughMoney}");

        public void Refresh() => Last += " shown";

        public void MakeInvalid() => Last = "hidden";

        public void RefreshCost(UserInfo userInfo)
        {
        }

        public ShopWinScrollItemData? GetItemData() => Item;
    }

    internal static CommandFixture Boxes(Action<UserInfo>? player = null)
    {
        var f = new CommandFixture(player, Config);
        BoxTables(f.Data);
        return f;
    }

    internal static readonly (ConfigTypeID, double)[] Config =
    [
        (ConfigTypeID.STORE_EVENT_BOX_REACTIVATE_DURATION, Cooldown),
        (ConfigTypeID.GIFT_BOX_UNLOCK_FACTORY_LEVEL, GiftBoxUnlockLevel),
    ];

    /// <summary>The three box kinds priced (money, diamonds, an ad), and three box levels.</summary>
    internal static void BoxTables(FormulaFixture data)
    {
        data.Table<StoreBoxTable, StoreBoxTableData>(TableIndex.StoreBox,
            new StoreBoxTableData { GachaType = 0, CostType = 1, ImageName = "Box_General", AddExp = 10, GeneralMachineChance = 1 },
            new StoreBoxTableData { GachaType = 4, CostType = 5, ImageName = "Box_StoreEvent", AddExp = 20, GeneralMachineChance = 1 },
            new StoreBoxTableData { GachaType = 5, CostType = 2, ImageName = "Box_Level", AddExp = 0, GeneralMachineChance = 1 },
            new StoreBoxTableData { GachaType = 1, CostType = 2, ImageName = "Box_Advanced" });
        data.Table<LevelGachaBoxTable, LevelGachaBoxTableData>(TableIndex.LevelGachaBox,
            new LevelGachaBoxTableData { BoxLevel = 1, Cost = 30, NeededExp = 0, ImageName = "Box_Level_0", GeneralMachineChance = 1, AcquiredExp = 4 },
            new LevelGachaBoxTableData { BoxLevel = 2, Cost = 60, NeededExp = 3, ImageName = "Box_Level_1", GeneralMachineChance = 1 },
            new LevelGachaBoxTableData { BoxLevel = 3, Cost = 90, NeededExp = 5, ImageName = "Box_Level_2", GeneralMachineChance = 1 });
        data.Tables.GetTable(TableIndex.StoreBox)!.LoadingPostProcess();
        data.Tables.GetTable(TableIndex.LevelGachaBox)!.LoadingPostProcess();
    }

    [Theory]
    // The general box's price is the purchase count's row (100, then 250); boxes held come first on the card.
    [InlineData(GachaType.General, 0, 99d, 0, 0, "Box_General inven 0 Money 100 from 2 wait 0 enough False")]
    [InlineData(GachaType.General, 1, 250d, 0, 2, "Box_General inven 2 Money 250 from 2 wait 0 enough True")]
    // The level box is priced by the current box level's row, in diamonds.
    [InlineData(GachaType.LevelGacha, 0, 0d, 30, 0, "Box_Level_0 inven 0 Dia 30 from 2 wait 0 enough True")]
    [InlineData(GachaType.LevelGacha, 0, 0d, 29, 1, "Box_Level_0 inven 1 Dia 30 from 2 wait 0 enough False")]
    // A kind the cards do not sell gets no art and no price.
    [InlineData(GachaType.Advanced, 0, 0d, 0, 0, " inven 0 Dia 1.7976931348623157E+308 from 2 wait 0 enough False")]
    public void A_box_card_gets_its_price_inventory_and_affordability(GachaType type, int purchases, double money, int diamonds,
        int held, string expected)
    {
        using var f = Boxes(p =>
        {
            p.SetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount, purchases);
            p.SetIntData(type == GachaType.LevelGacha ? IntUserInfoIndex.LevelGachaInven : IntUserInfoIndex.NormalBoxInven, held);
        });
        f.Money = money;
        f.Diamonds = diamonds;
        var card = new FakeBoxCard(type);

        f.Run(new RefreshMachineBuyComponentMsg(card, GlobalConstants.FromRecruiteWin));

        Assert.Equal(expected, card.Last);
    }

    [Theory]
    // Never taken: the stored 0 is far in the past.
    [InlineData(null, 0f)]
    // Just taken: the whole cool-down; 10 s ago: the rest of it; past it: ready.
    [InlineData(0, 300f)]
    [InlineData(10, 290f)]
    [InlineData(301, 0f)]
    // A stamp ahead of the clock waits longer than the cool-down.
    [InlineData(-60, 360f)]
    public void The_ad_box_counts_down_from_its_last_use(int? secondsAgo, float remaining)
    {
        var now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc).Ticks;
        using var f = Boxes(p =>
        {
            p.SetClock(() => now);
            if (secondsAgo != null)
            {
                p.SetLongData(LongUserInfoIndex.LastShowADMachineGachaTime, now - TimeSpan.FromSeconds(secondsAgo.Value).Ticks);
            }
        });
        var card = new FakeBoxCard(GachaType.StoreADMachine);

        f.Run(new RefreshMachineBuyComponentMsg(card, GlobalConstants.FromRecruiteWin));

        Assert.Equal(FormattableString.Invariant($"Box_StoreEvent inven 0 AD 1.7976931348623157E+308 from 2 wait {remaining} enough False"), card.Last);
    }

    [Fact]
    public void A_level_box_card_without_a_row_for_the_box_level_keeps_its_look()
    {
        using var f = Boxes(p => p.SetIntData(IntUserInfoIndex.BoxLevelGachaLevel, 9));
        var level = new FakeBoxCard(GachaType.LevelGacha);
        var general = new FakeBoxCard(GachaType.General);

        f.Run(new RefreshMachineBuyComponentMsg(level, GlobalConstants.FromRecruiteWin));
        f.Run(new RefreshMachineBuyComponentMsg(general, GlobalConstants.FromRecruiteWin));

        Assert.Equal("untouched", level.Last);
        Assert.StartsWith("Box_General", general.Last);
    }

    [Theory]
    // The shop's cell gets the same values as the catalogue's card, and is shown.
    [InlineData(ShopWinIndex.Machine, GachaType.General, "Box_General inven 0 Money 100 from 1 wait 0 enough True shown")]
    // A cell given another kind of item, or none, is hidden.
    [InlineData(ShopWinIndex.Package, GachaType.General, "hidden")]
    [InlineData(null, GachaType.General, "hidden")]
    // A box kind without its row keeps the cell's look.
    [InlineData(ShopWinIndex.Machine, GachaType.Super, "untouched")]
    public void The_shop_s_machine_cell_is_filled_like_the_catalogue_s(ShopWinIndex? kind, GachaType type, string expected)
    {
        using var f = Boxes();
        f.Money = 100;
        var card = new FakeBoxCard(type) { Item = kind == null ? null : new ShopWinScrollItemData(kind.Value, 0) };

        // Only a filled cell counts as done.
        Assert.Equal(expected.EndsWith(" shown", StringComparison.Ordinal), new RefreshShopMachineBuyComponentMsg(card, GlobalConstants.FromShop).Execute(null, f.Mode));

        Assert.Equal(expected, card.Last);
    }

    [Theory]
    // Exactly the next row's need raises the level and leaves 0.
    [InlineData(1, 0, 3, 2, 0)]
    [InlineData(1, 0, 2, 1, 2)]
    // One large gain climbs several rows and carries the rest.
    [InlineData(1, 0, 9, 3, 1)]
    [InlineData(1, 2, 6, 3, 0)]
    // At the last row only the stored exp grows.
    [InlineData(3, 4, 100, 3, 104)]
    public void Box_experience_raises_the_box_level_row_by_row(int level, int exp, int gain, int levelAfter, int expAfter)
    {
        using var f = Boxes(p =>
        {
            p.SetIntData(IntUserInfoIndex.BoxLevelGachaLevel, level);
            p.SetIntData(IntUserInfoIndex.BoxLevelGachaExp, exp);
        });

        f.Run(new AddBuyGachaMachineExpMsg(gain));

        Assert.Equal(levelAfter, f.Player.GetIntData(IntUserInfoIndex.BoxLevelGachaLevel));
        Assert.Equal(expAfter, f.Player.GetIntData(IntUserInfoIndex.BoxLevelGachaExp));
    }
}
