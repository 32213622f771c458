/*
 * Tests how QuestController picks quests, fills the three slots and counts deliveries. Make builds
 * a controller on small made-up tables, with a view that records redraws and a mode that accepts
 * every message, so no game has to run. The tests then call the controller and read the slots back
 * from the player's data for the selected world.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Quests;
using Hammerworks.Tests.Data.Formulas;

namespace Hammerworks.Tests.Simulation.Quests;

public class QuestControllerTests
{
    private sealed class Buttons : IQuestStatusView
    {
        public List<int> Refreshed { get; } = new();

        public void RefreshQuestStatusButton(int slotIndex) => Refreshed.Add(slotIndex);
    }

    /// <summary>
    /// Answers true to everything and does nothing, so the controller can send messages without a
    /// running game.
    /// </summary>
    private sealed class NoMode : IMessageController<GameModeMain>
    {
        public bool Execute(IMessagePort<GameModeMain>? sender, IMessageAction<GameModeMain>? action, IMessageAction<GameModeMain>? callback) => true;
    }

    /// <summary>Product rows for groups 0..2, steps 0..5, numbered group x 6 + step, each asking 10 + id.</summary>
    private static ProductTableData[] Products() =>
        Enumerable.Range(0, 18).Select(id => new ProductTableData { ProductID = id, ProductGroupID = id / 6, GroupOrder = id % 6, QuestClearAmount = 10 + id }).ToArray();

    /// <summary>
    /// Each value in groupOrders sets the product order of the group at the same index, which
    /// decides the quest candidates. The reselect times are 30, 60 and 90 s for slots 0, 1 and 2.
    /// </summary>
    private static (QuestController Quests, UserInfo Player, Buttons Buttons) Make(double diamondChance, params int[] groupOrders)
    {
        var data = new FormulaFixture()
            .Config((ConfigTypeID.QUEST_CLEAR_REWARD_DIAMOND_CHANCE, diamondChance), (ConfigTypeID.FIRST_QUEST_RESELECT_DURATION, 30),
                (ConfigTypeID.SECOND_QUEST_RESELECT_DURATION, 60), (ConfigTypeID.THIRD_QUEST_RESELECT_DURATION, 90))
            .Table<ProductTable, ProductTableData>(TableIndex.Product, Products());
        var player = data.Player;
        int world = player.GetSelectedWorldFactory();
        for (int g = 0; g < groupOrders.Length; g++)
        {
            player.SetProductOrder(world, g, groupOrders[g]);
        }

        for (int s = 0; s < 3; s++)
        {
            // Empties the slots before Init, so no quest from the fixture's player is carried into
            // a test.
            player.GetQuestSlot(world, s)!.MakeInvalid();
        }

        var buttons = new Buttons();
        var injector = new Injector();
        injector.Bind(player);
        injector.Bind<IMessageController<GameModeMain>>(new NoMode());
        injector.Bind<IQuestStatusView>(buttons);
        // A fixed seed gives the same draws on every run, which keeps the tests that rely on many
        // draws repeatable.
        var quests = new QuestController { Random = new Random(7) };
        Assert.True(quests.Init(injector, data.Tables.GetTable(TableIndex.ConfigCommon) as ConfigCommonTable, data.Tables.GetTable(TableIndex.Product) as ProductTable));
        // Drops redraws caused by Init, so Refreshed holds only what the test itself sets off.
        buttons.Refreshed.Clear();
        return (quests, player, buttons);
    }

    private static QuestInfo Slot(UserInfo player, int slot) => player.GetQuestSlot(player.GetSelectedWorldFactory(), slot)!;

    /// <summary>
    /// Ids are group x 6 + step. For orders 5, 3, 4, group 0 gives 4 and 5, group 1 gives nothing,
    /// and group 2 gives 2 x 6 + 4 = 16. Orders 3 and 2 leave no candidate at all.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, new[] { 4 })]
    [InlineData(new[] { 5 }, new[] { 4, 5 })]
    [InlineData(new[] { 5, 3, 4 }, new[] { 4, 5, 16 })]
    [InlineData(new[] { 3, 2 }, new int[0])]
    public void Candidates_are_step_four_of_groups_at_order_four_and_steps_four_and_five_beyond(int[] orders, int[] expected)
    {
        var (quests, _, _) = Make(0.5, orders);
        var drawn = new HashSet<int>();
        // Draws often enough for each of the at most three candidates to turn up. A null quest is
        // skipped, so the case without candidates ends with an empty set.
        for (int i = 0; i < 200; i++)
        {
            var quest = quests.GetNewQuest();
            if (quest != null)
            {
                drawn.Add(quest.QuestProductID);
                Assert.Equal(10 + quest.QuestProductID, quest.NeedCount);
                Assert.Equal(0, quest.CurrentCount);
            }
        }

        Assert.Equal(expected.OrderBy(x => x), drawn.OrderBy(x => x));
    }

    [Fact]
    public void Filled_slots_never_ask_for_the_same_product()
    {
        // Three groups at order 5 give six candidates: 4, 5, 10, 11, 16 and 17. Each slot is
        // refilled while the other two still hold theirs, so every draw has products to avoid.
        var (quests, player, _) = Make(0.5, 5, 5, 5);
        for (int round = 0; round < 50; round++)
        {
            for (int s = 0; s < 3; s++)
            {
                Assert.True(quests.MakeNewQuest(s));
            }

            var asked = Enumerable.Range(0, 3).Select(s => Slot(player, s).QuestProductID).ToList();
            Assert.Equal(3, asked.Distinct().Count());
        }
    }

    [Fact]
    public void With_no_candidate_left_the_slot_waits_its_reselect_time()
    {
        var (quests, player, buttons) = Make(0.5, 5);
        // Order 5 in group 0 allows only products 4 and 5. With both taken by the other slots,
        // nothing is left for slot 0.
        Slot(player, 1).Set(4, 5, 0, 0);
        Slot(player, 2).Set(5, 5, 0, 0);
        // Cleared first, so the 30 s found afterwards can only come from the failed MakeNewQuest.
        Slot(player, 0).WaitTimeSec = 0f;

        Assert.False(quests.MakeNewQuest(0));

        Assert.Equal(-1, Slot(player, 0).QuestProductID);
        Assert.Equal(30f, Slot(player, 0).WaitTimeSec);
        Assert.Contains(0, buttons.Refreshed);
    }

    /// <summary>
    /// The chance is a fraction, and the two ends take the luck out: at 1 each draw gives reward
    /// type 0, at 0 each gives type 7.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0)]
    [InlineData(0.0, 7)]
    public void The_diamond_chance_decides_the_reward(double chance, int reward)
    {
        var (quests, _, _) = Make(chance, 5);
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(reward, quests.GetNewQuest()!.RewardType);
        }
    }

    /// <summary>
    /// Three deliveries of 3 make 9, held at the need of 8. A count of 0 adds nothing, -1 is the id
    /// of a slot without a quest and matches nothing, and product 5 is not what slot 0 asks for.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 8)]
    [InlineData(4, 0, 0)]
    [InlineData(-1, 3, 0)]
    [InlineData(5, 3, 0)]
    public void Deliveries_count_toward_the_asking_slot_and_never_past_its_need(int product, int count, int expected)
    {
        var (quests, player, _) = Make(0.5, 5);
        Slot(player, 0).Set(4, 8, 0, 0);

        quests.AddQuestProductCount(product, count);
        quests.AddQuestProductCount(product, count);
        quests.AddQuestProductCount(product, count);

        Assert.Equal(expected, Slot(player, 0).CurrentCount);
    }
}
