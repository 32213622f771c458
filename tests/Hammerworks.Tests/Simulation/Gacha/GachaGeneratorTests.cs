/*
 * These tests check the draws of GachaGenerator: machines by grade odds, material amounts and
 * managers. Small tables and fixed seeds make the results repeatable, and Make gives each test a
 * generator bound to a player who owns no machines. Draws collect in a reward kept for each
 * RandomID, which stays until it is cleared, and the player owns nothing from it until
 * SaveToUserInfo is called. The helpers Box, SameSelect and Draw build the odds and weights and
 * run the repeated draws.
 */
using Hammerworks.Core.App;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Tests.Data.Player;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Simulation.Gacha;

public class GachaGeneratorTests
{
    /// <summary>Machines 0 and 1 of grade 0, 2 and 3 of grade 1, 4 and 5 of grade 2; no machine of grades 3 and 4.</summary>
    private static MachineTable Machines()
    {
        var table = new MachineTable();
        table.SetDatas(Enumerable.Range(0, 6).Select(id => (MachineTableData?)new MachineTableData { MachineID = id, MachineGrade = id / 2 }).ToList());
        return table;
    }

    /// <summary>
    /// Gives tuning levels 1 to 5 the same weight. LoadingPostProcess has to follow SetDatas,
    /// because it works on the rows just set.
    /// </summary>
    private static BoxSameMachineSelectTable SameSelect()
    {
        var table = new BoxSameMachineSelectTable();
        table.SetDatas(Enumerable.Range(1, 5).Select(l => (BoxSameMachineSelectTableData?)new BoxSameMachineSelectTableData { TuningLevel = l, SelectWeight = 10 }).ToList());
        table.LoadingPostProcess();
        return table;
    }

    /// <summary>
    /// Takes the five chances in order from general to super legend, which the tests match to
    /// grades 0 to 4. Fewer than five throws. PostProcess runs last, once all the chances are in
    /// the row.
    /// </summary>
    private static StoreBoxTableData Box(params float[] chances)
    {
        var row = new StoreBoxTableData
        {
            GeneralMachineChance = chances[0],
            AdvancedMachineChance = chances[1],
            SuperMachineChance = chances[2],
            LegendMachineChance = chances[3],
            SuperLegendMachineChance = chances[4],
        };
        row.PostProcess();
        return row;
    }

    /// <summary>
    /// Removes the new game's machines, so that ownership is only what setup adds. Setup runs after
    /// the defaults and can therefore override the purchase count, and before Init, so the
    /// generator starts from the finished player.
    /// </summary>
    private static (GachaGenerator Gacha, UserInfo Player) Make(uint seed, Action<UserInfo>? setup = null)
    {
        var player = SaveFixtures.NewGame();
        foreach (int id in player.GetAllMachinesID())
        {
            player.RemoveMachine(id);
        }

        // Past the two starter boxes, so draws follow the odds.
        player.SetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount, 2);
        setup?.Invoke(player);
        var injector = new Injector();
        injector.Bind(player);
        // There are two random sources, this one and the generator's own streams seeded in Init.
        // Both take the same seed, or draws would differ between runs.
        var gacha = new GachaGenerator { Uniform = new Random((int)seed) };
        Assert.True(gacha.Init(injector, Machines(), seed));
        return (gacha, player);
    }

    /// <summary>
    /// Clears the reward before each draw, so the keys read are from that draw alone. The last
    /// reward is not cleared, which lets a test inspect it afterwards.
    /// </summary>
    private static List<int> Draw(GachaGenerator gacha, RandomID id, StoreBoxTableData box, float newChance, int times)
    {
        var drawn = new List<int>();
        var same = SameSelect();
        for (int i = 0; i < times; i++)
        {
            gacha.ClearReward(id);
            Assert.True(gacha.RunMachineGacha(id, box, null, same, newChance, 5));
            drawn.AddRange(gacha.GetReward(id)!.GetRewardMachines().Keys);
        }

        return drawn;
    }

    [Fact]
    public void The_twister_gives_the_published_sequence()
    {
        // 5489 is the default seed of the standard 32-bit Mersenne Twister, so its well-known
        // first outputs can be compared.
        var mt = new MersenneTwister(5489);

        Assert.Equal(3499211612U, mt.genrand_int32());
        Assert.Equal(581869302U, mt.genrand_int32());
        Assert.Equal(3890346734U, mt.genrand_int32());
    }

    [Fact]
    public void Streams_made_in_the_same_tick_do_not_repeat_each_other()
    {
        var (gacha, _) = Make(12345);

        // Takes the first number of each stream. Streams sharing a seed would begin with the same
        // number and make the distinct count smaller.
        var firsts = Enumerable.Range(0, (int)RandomID.Max).Select(i => gacha.getRandomGenerator((RandomID)i)!.genrand_int32()).ToList();

        Assert.Equal(firsts.Count, firsts.Distinct().Count());
    }

    /// <summary>
    /// Grade 2 holds machines 4 and 5, so a chance of 1 in third place allows only those two. The
    /// second case splits the odds between grades 0 and 2 and must never give grade 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 1f, 0f, 0f }, new[] { 4, 5 })]
    [InlineData(new[] { 0.5f, 0f, 0.5f, 0f, 0f }, new[] { 0, 1, 4, 5 })]
    [InlineData(new[] { 0f, 1f, 0f, 0f, 0f }, new[] { 2, 3 })]
    public void Draws_stay_inside_the_grades_the_box_gives_odds_for(float[] chances, int[] allowed)
    {
        var (gacha, _) = Make(99);

        var drawn = Draw(gacha, RandomID.BoxAdvanced, Box(chances), 0.5f, 200);

        Assert.All(drawn, id => Assert.Contains(id, allowed));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void The_first_two_general_boxes_give_the_starter_machines(int purchased, int machine)
    {
        var (gacha, player) = Make(7, p => p.SetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount, purchased));

        // The odds name only grade 2, yet the starter machine comes out, so the purchase count
        // outranks them. The same machine comes 30 times because drawing does not raise that
        // count.
        var drawn = Draw(gacha, RandomID.BoxGeneral, Box(0f, 0f, 1f, 0f, 0f), 1f, 30);

        Assert.All(drawn, id => Assert.Equal(machine, id));
        Assert.True(gacha.GetReward(RandomID.BoxGeneral)!.IsNew(machine));
        // The reward calls the machine new and the player still lacks it, since a draw alone hands
        // nothing over.
        Assert.False(player.HaveMachine(machine));
    }

    /// <summary>
    /// The first case gives no grade any odds, and the second picks grade 3, which has no machines.
    /// Both fall back to machine 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f, 0f, 0f, 0f })]
    [InlineData(new[] { 0f, 0f, 0f, 1f, 0f })]
    public void A_grade_that_cannot_be_drawn_from_yields_machine_zero(float[] chances)
    {
        var (gacha, _) = Make(3);

        var drawn = Draw(gacha, RandomID.BoxSuper, Box(chances), 0.5f, 20);

        Assert.All(drawn, id => Assert.Equal(0, id));
    }

    [Fact]
    public void With_every_machine_of_a_grade_owned_the_draw_picks_an_owned_one_even_when_new_is_preferred()
    {
        var (gacha, player) = Make(11, p =>
        {
            p.AddMachine(4);
            p.AddMachine(5);
        });

        // A new-machine chance of 1 asks for a machine not yet owned, but 4 and 5 are the whole
        // grade. The draw has to fall back to the owned ones rather than to another grade.
        var drawn = Draw(gacha, RandomID.BoxAdvanced, Box(0f, 0f, 1f, 0f, 0f), 1f, 50);

        Assert.All(drawn, id => Assert.Contains(id, new[] { 4, 5 }));
        Assert.False(gacha.GetReward(RandomID.BoxAdvanced)!.HasNew());
        Assert.True(player.HaveMachine(4));
    }

    [Fact]
    public void The_last_machine_not_owned_comes_when_new_is_preferred()
    {
        // Owning 4 leaves 5 as the only new machine of grade 2, so with a chance of 1 all 50 draws
        // must give it.
        var (gacha, _) = Make(13, p => p.AddMachine(4));

        var drawn = Draw(gacha, RandomID.BoxAdvanced, Box(0f, 0f, 1f, 0f, 0f), 1f, 50);

        Assert.All(drawn, id => Assert.Equal(5, id));
    }

    [Fact]
    public void The_material_draw_adds_an_amount_between_its_bounds()
    {
        var (gacha, _) = Make(17);
        var result = gacha.GetReward(RandomID.BoxLevelGacha)!;
        var seen = new HashSet<int>();
        for (int i = 0; i < 60; i++)
        {
            result.Clear();
            // The call returns false even though it adds an amount, so the amount has to be read
            // from the reward. Clearing it first keeps earlier draws out of the number, and both
            // bounds, 3 and 5, can be drawn.
            Assert.False(gacha.RunMaterialGacha(RandomID.BoxLevelGacha, 3, 5));
            seen.Add(result.GetRewardMaterialNum());
        }

        Assert.Equal(new[] { 3, 4, 5 }, seen.OrderBy(x => x));
    }

    [Fact]
    public void Equal_seeds_give_equal_draws()
    {
        // Each side gets its own generator, because a second run on the same one would continue
        // its streams instead of starting them again.
        var first = Draw(Make(21).Gacha, RandomID.BoxAdvanced, Box(0.4f, 0.3f, 0.3f, 0f, 0f), 0.5f, 40);
        var second = Draw(Make(21).Gacha, RandomID.BoxAdvanced, Box(0.4f, 0.3f, 0.3f, 0f, 0f), 0.5f, 40);

        Assert.Equal(first, second);
    }

    [Fact]
    public void Committing_the_first_box_adds_its_machine_once_with_the_summed_experience_and_then_counts_it_as_owned()
    {
        using var f = new ModeFixture(
            t => t.Table<MachineTable, MachineTableData>(TableIndex.Machine, Machines().Rows!.Select(r => r!).ToArray()),
            p =>
            {
                foreach (int id in p.GetAllMachinesID())
                {
                    p.RemoveMachine(id);
                }
            });
        f.Start();
        var gacha = f.Mode.GetGachaBox();
        // Init comes after the game has started, so the generator works with the game's own player
        // and the small machine table.
        Assert.True(gacha.Init(f.Injector, f.Data.Tables.GetTable(TableIndex.Machine) as MachineTable, 5));
        Assert.Contains(0, gacha.GetNotOwnedList(MachineGrade.Grade0));

        var drawn = Draw(gacha, RandomID.BoxGeneral, Box(0f, 0f, 1f, 0f, 0f), 1f, 1);
        // These draws do not clear the reward, so together with the first one they make four draws
        // of 5 experience, which gives the 20 checked below. The machine still appears once in the
        // reward.
        for (int i = 0; i < 3; i++)
        {
            gacha.RunMachineGacha(RandomID.BoxGeneral, Box(0f, 0f, 1f, 0f, 0f), null, SameSelect(), 1f, 5);
        }

        var result = gacha.GetReward(RandomID.BoxGeneral)!;
        Assert.Equal(new[] { 0 }, result.GetRewardMachines().Keys);
        Assert.Equal(20, result.GetRewardMachines()[0]);
        Assert.Equal(0, result.GetNewMachineID(0));
        // Saving is the step that gives the player the machine, at level 1 and with the summed
        // experience. It also moves the machine from the generator's not-owned list to its owned
        // list.
        result.SaveToUserInfo(f.Mode, f.Player, GachaType.General, 0, 1);

        Assert.Equal(1, f.Player.GetMachineLevel(0));
        Assert.Equal(20, f.Player.GetMachineExp(0));
        Assert.Contains(0, gacha.GetOwnedList(MachineGrade.Grade0));
        Assert.DoesNotContain(0, gacha.GetNotOwnedList(MachineGrade.Grade0));
    }

    [Fact]
    public void A_manager_draw_picks_a_row_open_at_the_sell_off_count_with_stats_inside_its_ranges()
    {
        var (gacha, player) = Make(31);
        var table = new ManagerTable();
        table.SetDatas(new List<ManagerTableData?>
        {
            new() { ManagerID = 0, MinRebirthCount = 0, SelectionWeight = 5, FixSpeedMin = 10, FixSpeedMax = 20, MoveSpeedMin = 30, MoveSpeedMax = 40, StaminaMin = 1, StaminaMax = 2, SkinName = "A" },
            new() { ManagerID = 1, MinRebirthCount = 1, SelectionWeight = 5, FixSpeedMin = 50, FixSpeedMax = 60, MoveSpeedMin = 50, MoveSpeedMax = 60, StaminaMin = 5, StaminaMax = 6, SkinName = "B" },
        });
        table.LoadingPostProcess();

        for (int i = 0; i < 30; i++)
        {
            var stat = gacha.RunManagerGacha(table)!;
            Assert.Equal(0, stat.ID);
            Assert.InRange(stat.FixSpeed, 10, 20);
            Assert.InRange(stat.MoveSpeed, 30, 40);
        }

        player.SetIntData(IntUserInfoIndex.SellOffCount, 5);
        // At a count of 5 neither row is open, although both minimums are met, so the minimum
        // alone does not decide. With no row to pick, or no table, the result is null.
        Assert.Null(gacha.RunManagerGacha(table));
        Assert.Null(gacha.RunManagerGacha(null));
    }
}
