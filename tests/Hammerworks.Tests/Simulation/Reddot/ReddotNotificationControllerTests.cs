/*
 * Checks which notification badges the reddot controller lights, using a player and a few small
 * tables built in memory. The subscriber lists are static on the controller and outlive a test, so
 * Add records the badges it registers and Dispose takes them out again. Make builds the tables,
 * binds the services the controller is initialised with, and returns the controller with the
 * player whose values decide the dots. Most tests then set player values, register a badge, call
 * Refresh for its id and read the badge's On. The values have to be in place before Refresh, since
 * that call is what updates the badge.
 */
using Hammerworks.Core.App;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Reddot;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Simulation.Reddot;

public sealed class ReddotNotificationControllerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this list holds just the
    /// running case's badges and Dispose can remove them without touching badges registered
    /// elsewhere.
    /// </summary>
    private readonly List<Badge> badges = new();

    /// <summary>
    /// Remembers the last value given to SetOn, so a test can read the controller's decision back
    /// from On. An argument of -1 means that no particular line or slot was given.
    /// </summary>
    private sealed class Badge : IReddotBadge
    {
        public Badge(ReddotNotificationID id, int argument0 = -1, int argument1 = -1)
        {
            NotificationID = id;
            Argument0 = argument0;
            Argument1 = argument1;
        }

        public ReddotNotificationID NotificationID { get; }

        public int Argument0 { get; }

        public int Argument1 { get; }

        /// <summary>
        /// Starts false, so a dark result alone does not show that a refresh reached the badge.
        /// Tests that need that proof call SetOn with the opposite value first.
        /// </summary>
        public bool On { get; private set; }

        public void SetOn(bool on) => On = on;
    }

    /// <summary>
    /// Registration is static and needs no controller instance. A test that called AddSubscriber
    /// directly would leave its badge in the lists after it ended, because Dispose walks only the
    /// badges recorded here.
    /// </summary>
    private Badge Add(ReddotNotificationID id, int argument0 = -1, int argument1 = -1)
    {
        var badge = new Badge(id, argument0, argument1);
        badges.Add(badge);
        ReddotNotificationController.AddSubscriber(badge);
        return badge;
    }

    public void Dispose()
    {
        // The folded-badge test has already removed its badge when this runs, so RemoveSubscriber
        // has to accept a badge that is no longer listed.
        foreach (var badge in badges)
        {
            ReddotNotificationController.RemoveSubscriber(badge);
        }
    }

    private static (ReddotNotificationController Dots, UserInfo Player) Make(Action<FormulaFixture>? tables = null)
    {
        var data = new FormulaFixture().Config((ConfigTypeID.MANAGER_HIRE_DIAMOND_COST, 100));
        // These rows leave the sell-off factor at 0, so the multiplier (sell-offs x 0 + 1) squared
        // stays 1. A test that needs prices to rise after a sell-off must supply its own rows.
        data.Table<FactoryLevelUpTable, FactoryLevelUpTableData>(TableIndex.FactoryLevelUp,
            Enumerable.Range(1, 5).Select(l => new FactoryLevelUpTableData { FactoryLevel = l, LevelUpMoneyCost = l * 1000 }).ToArray());
        data.Table<FactoryRebirthTable, FactoryRebirthTableData>(TableIndex.FactoryRebirth, new FactoryRebirthTableData());
        data.Table<SlotTable, SlotTableData>(TableIndex.Slot,
            new SlotTableData { SlotID = 0, ProductionLineID = 0, LineOrder = 0, UnlockMoneyCost = 100, UnlockMoneyCostFactor = 1 },
            new SlotTableData { SlotID = 1, ProductionLineID = 0, LineOrder = 1, UnlockMoneyCost = 500, UnlockMoneyCostFactor = 1 });
        // Runs after the default tables so that a test's version of the same table wins, and
        // before the services below are initialised so that they are set up with the final tables.
        tables?.Invoke(data);
        var injector = new Injector();
        injector.Bind(data.Player);
        injector.Bind<ITableContainer>(data.Tables);
        injector.Bind(new CostCalculator());
        var stats = new GameStatCalculator();
        // The calculator takes the same tables and player that are bound in the injector, so a
        // change a test makes to the returned player reaches the dots by either route.
        stats.Init(data.Tables, data.Player);
        injector.Bind(stats);
        var dots = new ReddotNotificationController();
        dots.Init(injector);
        return (dots, data.Player);
    }

    /// <summary>
    /// Checks registration alone, so no controller is built. Registering one folded badge must
    /// raise the count of the five ids by one each and leave the folded id's own count unchanged,
    /// which shows that the badge is filed under the dots it represents.
    /// </summary>
    [Fact]
    public void A_folded_main_menu_badge_stands_in_five_lists_and_leaves_them_all()
    {
        // Badges of other tests' windows may still be registered; count what this one adds.
        var ids = new[] { ReddotNotificationID.FactoryInfo, ReddotNotificationID.Gadget, ReddotNotificationID.Achievement, ReddotNotificationID.Shop, ReddotNotificationID.WorldMap };
        var before = ids.Select(ReddotNotificationController.SubscriberCount).ToArray();
        int foldedBefore = ReddotNotificationController.SubscriberCount(ReddotNotificationID.FoldingMainMenuHUD);
        var folded = Add(ReddotNotificationID.FoldingMainMenuHUD);

        for (int i = 0; i < ids.Length; i++)
        {
            Assert.Equal(before[i] + 1, ReddotNotificationController.SubscriberCount(ids[i]));
        }

        Assert.Equal(foldedBefore, ReddotNotificationController.SubscriberCount(ReddotNotificationID.FoldingMainMenuHUD));
        ReddotNotificationController.RemoveSubscriber(folded);
        // WorldMap is the last entry of ids, so before[^1] is its count from before the badge was
        // added.
        Assert.Equal(before[^1], ReddotNotificationController.SubscriberCount(ReddotNotificationID.WorldMap));
    }

    [Fact]
    public void The_folded_badge_is_lit_while_any_dot_it_stands_for_is_lit()
    {
        var (dots, player) = Make();
        var folded = Add(ReddotNotificationID.FoldingMainMenuHUD);
        var worldMap = Add(ReddotNotificationID.WorldMap);
        // One gold is enough to light the world-map dot, while zero money keeps the money-priced
        // dots dark, so the folded badge has a single reason to be lit.
        player.SetIntData(IntUserInfoIndex.Gold, 1);
        player.SetDoubleData(DoubleUserInfoIndex.Money, 0);

        // The world-map dot is computed last and is lit; the others are dark.
        dots.RefreshAll();
        Assert.True(worldMap.On);
        Assert.True(folded.On);

        // A later dark dot (the factory level-up) must not put the folded badge out.
        dots.Refresh(ReddotNotificationID.FactoryInfo);
        Assert.True(folded.On);

        // Removing the gold takes away the one lit dot. Refreshing just WorldMap must then put the
        // folded badge out too, without a RefreshAll.
        player.SetIntData(IntUserInfoIndex.Gold, 0);
        dots.Refresh(ReddotNotificationID.WorldMap);
        Assert.False(folded.On);
        Assert.False(worldMap.On);
    }

    // Each level's row holds the price of leaving it, so level 1 costs row 1's price; after a sell-off that price is
    // times (sell-offs x factor + 1) squared, as the purchase charges it. A level without a next row, or a closed slot
    // or line (level 0), has nothing to buy whatever the money.
    [Theory]
    [InlineData(ReddotNotificationID.FactorySlot, 0, 1, 99, false)]
    [InlineData(ReddotNotificationID.FactorySlot, 0, 1, 100, true)]
    [InlineData(ReddotNotificationID.FactorySlot, 1, 1, 399, false)]
    [InlineData(ReddotNotificationID.FactorySlot, 1, 1, 400, true)]
    [InlineData(ReddotNotificationID.FactorySlot, 0, 3, 1e12, false)]
    [InlineData(ReddotNotificationID.FactorySlot, 0, 0, 1e12, false)]
    [InlineData(ReddotNotificationID.Supplyer, 0, 2, 19, false)]
    [InlineData(ReddotNotificationID.Supplyer, 0, 2, 20, true)]
    [InlineData(ReddotNotificationID.Supplyer, 2, 1, 89, false)]
    [InlineData(ReddotNotificationID.Supplyer, 2, 1, 90, true)]
    [InlineData(ReddotNotificationID.Supplyer, 0, 3, 1e12, false)]
    [InlineData(ReddotNotificationID.Supplyer, 0, 0, 1e12, false)]
    [InlineData(ReddotNotificationID.FactoryInfo, 0, 1, 999, false)]
    [InlineData(ReddotNotificationID.FactoryInfo, 0, 1, 1000, true)]
    [InlineData(ReddotNotificationID.FactoryInfo, 1, 2, 7999, false)]
    [InlineData(ReddotNotificationID.FactoryInfo, 1, 2, 8000, true)]
    [InlineData(ReddotNotificationID.FactoryInfo, 0, 5, 1e12, false)]
    public void A_level_up_badge_lights_at_the_price_the_player_pays(ReddotNotificationID id, int sellOff, int level, double money, bool on)
    {
        // Factor 1 makes the sell-off count matter. Level 2 of the factory costs 2000, so after
        // one sell-off it costs 2000 x (1 x 1 + 1) squared = 8000, and 7999 must stay dark. A
        // supplier at level 1 after two sell-offs costs 10 x 3 squared = 90.
        var (dots, player) = Make(data => data
            .Table<FactoryLevelUpTable, FactoryLevelUpTableData>(TableIndex.FactoryLevelUp,
                Enumerable.Range(1, 5).Select(l => new FactoryLevelUpTableData { FactoryLevel = l, LevelUpMoneyCost = l * 1000, LevelUpMoneyCostFactor = 1 }).ToArray())
            .Table<SlotLevelUpTable, SlotLevelUpTableData>(TableIndex.SlotLevelUp,
                Enumerable.Range(1, 3).Select(l => new SlotLevelUpTableData { SlotLevel = l, Line0LevelUpMoneyCost = l * 100, Line0LevelUpMoneyCostFactor = 1 }).ToArray())
            .Table<SupplyMachineLevelUpTable, SupplyMachineLevelUpTableData>(TableIndex.SupplyMachineLevelUp,
                Enumerable.Range(1, 3).Select(l => new SupplyMachineLevelUpTableData { SupplyMachineLevel = l, Line0LevelUpMoneyCost = l * 10, Line0LevelUpMoneyCostFactor = 1 }).ToArray()));
        int world = player.GetSelectedWorldFactory();
        player.SetIntData(IntUserInfoIndex.SellOffCount, sellOff);
        player.SetDoubleData(DoubleUserInfoIndex.Money, money);
        // The case's level goes to the factory, the slot and the supplier alike, so one test body
        // serves the three ids. With 1e12 money no price in these tables is out of reach, so a
        // dark badge there must come from the level.
        player.SetSelectedWorldFactoryLevel(level);
        player.SetSlotLevel(world, 0, 0, level);
        player.SetSupplierSlotLevel(world, 0, level);
        var badge = id == ReddotNotificationID.FactoryInfo ? Add(id) : Add(id, 0, 0);
        // Starting from the opposite value makes the test fail if Refresh never reaches the badge.
        badge.SetOn(!on);

        dots.Refresh(id);

        Assert.Equal(on, badge.On);
    }

    /// <summary>
    /// Either condition alone lights the dot, and with neither it is dark. The flag case has no
    /// gold, so it cannot pass by way of the gold check.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    public void The_world_map_dot_follows_gold_or_the_new_factory_flag(int gold, int canBuy, bool on)
    {
        var (dots, player) = Make();
        player.SetIntData(IntUserInfoIndex.Gold, gold);
        player.SetIntData(IntUserInfoIndex.CanBuyNewFactoryFlag, canBuy);
        var badge = Add(ReddotNotificationID.WorldMap);

        dots.Refresh(ReddotNotificationID.WorldMap);

        Assert.Equal(on, badge.On);
    }

    [Fact]
    public void A_manager_on_a_line_puts_out_only_that_line_s_hire_badge()
    {
        var (dots, player) = Make();
        player.SetIntData(IntUserInfoIndex.Diamond, 100);
        var line1 = Add(ReddotNotificationID.ManagerNew, 1);
        var line2 = Add(ReddotNotificationID.ManagerNew, 2);
        var manager = new ManagerStat(42, 0, "A", 1, 1, 1);
        player.AddNewManager(manager);
        player.OpenFactory(player.GetSelectedWorldFactory(), 2);
        Assert.True(player.PlacementManager(player.GetSelectedWorldFactory(), 2, 42));

        dots.Refresh(ReddotNotificationID.ManagerNew);

        Assert.True(line1.On);
        Assert.False(line2.On);
    }

    // The price after a sell-off is the table's cost times (sell-offs x factor + 1) squared, as the purchase charges it.
    [Theory]
    [InlineData(ReddotNotificationID.OpenProductionLine, 0, 499, 1, false)]
    [InlineData(ReddotNotificationID.OpenProductionLine, 0, 500, 1, true)]
    [InlineData(ReddotNotificationID.OpenProductionLine, 1, 1999, 1, false)]
    [InlineData(ReddotNotificationID.OpenProductionLine, 1, 2000, 1, true)]
    [InlineData(ReddotNotificationID.OpenProductionLine, 0, 1000000, int.MaxValue, false)]
    [InlineData(ReddotNotificationID.OpenFactoryLine, 0, 99, -1, false)]
    [InlineData(ReddotNotificationID.OpenFactoryLine, 0, 100, -1, true)]
    [InlineData(ReddotNotificationID.OpenFactoryLine, 1, 399, -1, false)]
    [InlineData(ReddotNotificationID.OpenFactoryLine, 1, 400, -1, true)]
    public void An_opening_badge_lights_at_the_price_the_player_pays(ReddotNotificationID id, int sellOff, double money, int slot, bool on)
    {
        // The default slot rows are enough here because their factor is 1. OpenProductionLine for
        // slot 1 costs 500, or 500 x 2 squared = 2000 after one sell-off. OpenFactoryLine passes
        // slot -1 and is priced by the line's first slot: 100, then 400. Slot int.MaxValue has no
        // row, so a million in money does not light it.
        var (dots, player) = Make();
        player.SetIntData(IntUserInfoIndex.SellOffCount, sellOff);
        player.SetDoubleData(DoubleUserInfoIndex.Money, money);
        var badge = Add(id, 0, slot);
        badge.SetOn(!on);

        dots.Refresh(id);

        Assert.Equal(on, badge.On);
    }

    [Fact]
    public void A_line_badge_without_a_price_row_stays_dark()
    {
        var (dots, player) = Make();
        player.SetDoubleData(DoubleUserInfoIndex.Money, 735);
        var badge = Add(ReddotNotificationID.OpenFactoryLine, 3, -1);
        badge.SetOn(true);

        dots.Refresh(ReddotNotificationID.OpenFactoryLine);

        Assert.False(badge.On);
    }

    /// <summary>
    /// A count of 50 is far past the condition of 1, so the dot is lit while a step is still
    /// unclaimed. The loop then claims StepCount times, and the unchanged count must no longer
    /// light it.
    /// </summary>
    [Fact]
    public void An_achievement_whose_steps_are_all_claimed_never_lights_the_dot()
    {
        var row = new AchievementTableData { AchievementID = 3, ConditionValue1 = 1, ConditionValue15 = 1 };
        var (dots, player) = Make(t => t.Table<AchievementTable, AchievementTableData>(TableIndex.Achievement, row));
        var badge = Add(ReddotNotificationID.Achievement);
        player.AddAchievementCount(3, 50);

        dots.Refresh(ReddotNotificationID.Achievement);
        Assert.True(badge.On);

        for (int i = 0; i < AchievementTableData.StepCount; i++)
        {
            player.ReceiveAchievementReward(3);
        }

        dots.Refresh(ReddotNotificationID.Achievement);
        Assert.False(badge.On);
    }

    /// <summary>
    /// The badge is lit beforehand, so it would go out if the controller worked out a value for
    /// these ids. Both the single refresh and the full one are tried, since either could overwrite
    /// what a screen has set.
    /// </summary>
    [Theory]
    [InlineData(ReddotNotificationID.ProductNew)]
    [InlineData(ReddotNotificationID.LabItemNew)]
    public void Ids_the_screens_switch_themselves_are_left_alone(ReddotNotificationID id)
    {
        var (dots, _) = Make();
        var badge = Add(id);
        badge.SetOn(true);

        dots.Refresh(id);
        dots.RefreshAll();

        Assert.True(badge.On);
    }
}
