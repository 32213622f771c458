/*
 * Checks hiring, placing, removing and moving managers by the state they leave in the player's
 * data. Hiring goes through a static method that reports success, while the other commands are run
 * as messages and judged by asking which manager stands on a line. A line is named by world
 * factory and line index, and -1 is the answer for a line without a manager.
 */
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Tests.Commands.Production;

public class ManagerCommandTests
{
    /// <summary>
    /// Takes the two tables from the fixture's data, so the price comes from the configuration and
    /// not from the test.
    /// </summary>
    private static bool Hire(CommandFixture f) => ManagerEmployMsg.Hire(f.Mode, f.Player,
        (ConfigCommonTable)f.Data.Tables.GetTable(TableIndex.ConfigCommon)!, (ManagerTable)f.Data.Tables.GetTable(TableIndex.Manager)!, null);

    /// <summary>
    /// The rows are the exact price, seven over it and one short of it. Exact money is enough, and
    /// a refusal leaves the diamonds, the manager count and the hire achievement as they were.
    /// </summary>
    [Theory]
    [InlineData(CommandFixture.HireDiamonds, true, 0)]
    [InlineData(CommandFixture.HireDiamonds + 7, true, 7)]
    [InlineData(CommandFixture.HireDiamonds - 1, false, CommandFixture.HireDiamonds - 1)]
    public void A_hire_costs_the_configured_diamonds_and_a_refused_one_nothing(int diamonds, bool hired, int after)
    {
        using var f = new CommandFixture(p => p.SetIntData(IntUserInfoIndex.Diamond, diamonds));

        Assert.Equal(hired, Hire(f));

        Assert.Equal(after, f.Diamonds);
        Assert.Equal(hired ? 1 : 0, f.Player.GetTotalManagerNum());
        Assert.Equal(hired ? 1 : 0, f.Player.GetAchivementCount((int)AchievementTypeID.MANAGER_HIRE_COUNT));
    }

    /// <summary>
    /// Gives the player a second world factory and managers 11 and 22, neither of them placed yet.
    /// The caller owns the fixture and must dispose it, which the tests do with a using block after
    /// taking the tuple apart.
    /// </summary>
    private static (CommandFixture F, long First, long Second) TwoManagersInTwoFactories()
    {
        var f = new CommandFixture(p =>
        {
            p.AddNewFactory(1);
            p.AddNewManager(new ManagerStat(11, 0, "a", 1, 1, 1));
            p.AddNewManager(new ManagerStat(22, 0, "b", 1, 1, 1));
        });
        return (f, 11, 22);
    }

    [Fact]
    public void Placing_and_removing_in_another_factory_changes_only_the_state()
    {
        var (f, first, _) = TwoManagersInTwoFactories();
        using (f)
        {
            f.Run(new PlacementManagerMsg(1, 2, first, true));
            Assert.Equal(first, f.Player.GetManagerByFactoryIndex(1, 2));

            f.Run(new DisplacementManagerMsg(1, 2));
            Assert.Equal(-1, f.Player.GetManagerByFactoryIndex(1, 2));
        }
    }

    [Fact]
    public void Replacing_into_an_occupied_line_trades_the_two_managers()
    {
        var (f, first, second) = TwoManagersInTwoFactories();
        using (f)
        {
            f.Player.PlacementManager(1, 0, first);
            f.Player.PlacementManager(1, 3, second);

            f.Run(new ReplaceManagerFromWorldFactoryMsg(1, 0, first, 1, 3));

            Assert.Equal(second, f.Player.GetManagerByFactoryIndex(1, 0));
            Assert.Equal(first, f.Player.GetManagerByFactoryIndex(1, 3));
        }
    }

    [Fact]
    public void Replacing_into_an_empty_line_leaves_the_old_line_empty()
    {
        var (f, first, _) = TwoManagersInTwoFactories();
        using (f)
        {
            f.Player.PlacementManager(1, 0, first);

            f.Run(new ReplaceManagerFromWorldFactoryMsg(1, 0, first, 1, 1));

            Assert.Equal(-1, f.Player.GetManagerByFactoryIndex(1, 0));
            Assert.Equal(first, f.Player.GetManagerByFactoryIndex(1, 1));
        }
    }
}
