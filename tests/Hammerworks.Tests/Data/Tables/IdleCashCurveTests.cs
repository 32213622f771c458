/*
 * Compares the idle cash of neighbouring worlds using the shipped table files, so an edit to the
 * balance data can fail these tests without a code change. AtLevels builds a player owning all
 * twelve worlds at chosen levels and hands it, with the shared tables, to a new calculator. The
 * tests differ in which levels they set against each other: equally far into earning, equal, or
 * each world's own sell-off level.
 */
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Data.Tables;

/// <summary>The shipped idle-cash balance: a newer world never pays less than the one before it.</summary>
public class IdleCashCurveTests
{
    /// <summary>
    /// The files are read once, on first use, and the container is shared by all tests here, so a
    /// test must not change it.
    /// </summary>
    private static readonly Lazy<TableContainer> shipped = new(() =>
    {
        var container = new TableContainer(new FileTableTextSource(), new LanguageTextHolder());
        container.LoadTableFiles();
        return container;
    });

    /// <summary>Every world owned, each at the level given, without machines.</summary>
    private static GameStatCalculator AtLevels(Func<int, int> levelOf)
    {
        var player = Hammerworks.Tests.Data.Player.SaveFixtures.NewGame();
        player.SetIntData(IntUserInfoIndex.SellOffCount, 11);
        for (int world = 0; world < 12; world++)
        {
            player.AddNewFactory(world);
            // The factory was added on the line before, so the lookup has an entry to return.
            player.GetFactory(world)!.Level = levelOf(world);
        }

        var calculator = new GameStatCalculator();
        calculator.Init(shipped.Value, player);
        return calculator;
    }

    // World 0 earns from the level at which the map opens, every later world from level 1.
    private static int EarningStart(int world) => world == 0 ? GlobalConstants.WorldOpenLevel : 1;

    /// <summary>
    /// A world without a rebirth row makes this throw, which fails the test rather than skipping
    /// the world.
    /// </summary>
    private static int SellOffLevel(int world) =>
        shipped.Value.GetTable<FactoryRebirthTable>(TableIndex.FactoryRebirth)!.GetData(world)!.RebirthConditionFactoryLevel;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(20)]
    [InlineData(50)]
    [InlineData(89)]
    [InlineData(400)]
    public void Each_world_pays_more_than_the_one_before_the_same_number_of_levels_into_its_earning(int levelsIn)
    {
        // With levelsIn 20, world 0 stands at WorldOpenLevel + 20 and the later worlds at 21.
        var calculator = AtLevels(world => EarningStart(world) + levelsIn);
        for (int world = 1; world < 12; world++)
        {
            // The comparison is strict, so equal pay fails too.
            Assert.True(calculator.GetIdleCashReward(world) > calculator.GetIdleCashReward(world - 1),
                $"world {world} pays {calculator.GetIdleCashReward(world)}, world {world - 1} {calculator.GetIdleCashReward(world - 1)}");
        }
    }

    [Theory]
    [InlineData(100)]
    [InlineData(150)]
    [InlineData(1100)]
    public void At_the_same_level_a_newer_world_pays_more(int level)
    {
        var calculator = AtLevels(_ => level);
        for (int world = 1; world < 12; world++)
        {
            Assert.True(calculator.GetIdleCashReward(world) > calculator.GetIdleCashReward(world - 1), "world " + world);
        }
    }

    [Fact]
    public void At_its_sell_off_level_each_world_pays_more_than_the_one_before_at_its_own_and_nothing_overflows()
    {
        var calculator = AtLevels(SellOffLevel);
        for (int world = 1; world < 12; world++)
        {
            Assert.True(calculator.GetIdleCashReward(world) > calculator.GetIdleCashReward(world - 1), "world " + world);
        }

        // A left factory's card keeps paying while the next one starts: it may help that start, not dwarf it.
        var next = AtLevels(world => 1);
        // Stops at world 10, since world 11 has no successor. If a left factory paid 500 and the
        // next start 10, the ratio of 50 would pass; 5000 against 10 would not.
        for (int world = 0; world < 11; world++)
        {
            Assert.InRange(calculator.GetIdleCashReward(world) / next.GetIdleCashReward(world + 1), 0.01, 100);
        }

        var top = AtLevels(_ => 1200);
        // A double overflows to infinity without throwing, so the result is tested for being
        // finite as well as positive.
        Assert.True(double.IsFinite(top.GetIdleCashReward(11)) && top.GetIdleCashReward(11) > 0d);
    }
}
