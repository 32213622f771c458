/*
 * Tests when a badge joins and leaves the subscriber lists of ReddotNotificationController, and
 * how its on and off switches behave. Those lists belong to the whole process and not to one
 * engine, so the tests take Counts before and after and compare the difference. Dispose quits the
 * engine, which takes the remaining badges out of the lists again.
 */
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Reddot;

namespace Hammerworks.Tests.Simulation.Reddot;

public sealed class ReddotNotificationComponentTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own engine and its own
    /// temporary folder.
    /// </summary>
    private readonly GameEngine engine = new(Directory.CreateTempSubdirectory("hw-reddot").FullName);

    /// <summary>
    /// The node stays inactive until the id is set. A badge registers when it first shows, so it
    /// then joins the lists of its final id straight away.
    /// </summary>
    private ReddotNotificationComponent Badge(ReddotNotificationID id, bool active = true, Node? parent = null)
    {
        var node = new Node("Badge", engine);
        node.SetActive(false);
        node.SetParent(parent, false);
        var badge = node.AddComponent<ReddotNotificationComponent>();
        badge.SetNotificationID(id);
        node.SetActive(active);
        return badge;
    }

    /// <summary>
    /// The array index is the id's numeric value, which lets the tests look up one list by casting
    /// the id.
    /// </summary>
    private static int[] Counts() =>
        Enumerable.Range(0, (int)ReddotNotificationID.Max).Select(i => ReddotNotificationController.SubscriberCount((ReddotNotificationID)i)).ToArray();

    /// <summary>
    /// Most ids join just the list of their own name, but FoldingMainMenuHUD joins five others and
    /// not one of its own.
    /// </summary>
    [Theory]
    [InlineData(ReddotNotificationID.Supplyer, new[] { ReddotNotificationID.Supplyer })]
    [InlineData(ReddotNotificationID.ProductNew, new[] { ReddotNotificationID.ProductNew })]
    [InlineData(ReddotNotificationID.FoldingMainMenuHUD, new[] { ReddotNotificationID.FactoryInfo, ReddotNotificationID.Gadget, ReddotNotificationID.Achievement, ReddotNotificationID.Shop, ReddotNotificationID.WorldMap })]
    public void A_badge_joins_its_lists_when_it_first_shows_and_leaves_them_when_destroyed(ReddotNotificationID id, ReddotNotificationID[] lists)
    {
        var before = Counts();
        var badge = Badge(id, active: false);
        // A badge that has never been active is in no list yet.
        Assert.Equal(before, Counts());

        badge.Node.SetActive(true);
        var joined = Counts();
        // Checks every list, not just the expected ones, so a badge that also joined a wrong list
        // would fail.
        for (int i = 0; i < joined.Length; i++)
        {
            int expected = before[i] + (lists.Contains((ReddotNotificationID)i) ? 1 : 0);
            Assert.Equal(expected, joined[i]);
        }

        // Hidden, it stays registered; a second activation does not register it twice.
        badge.SetOn(false);
        badge.SetOn(true);
        Assert.Equal(joined, Counts());

        badge.Node.Destroy();
        Assert.Equal(before, Counts());
    }

    [Fact]
    public void A_badge_given_its_id_after_it_first_showed_is_listed_under_that_id_only()
    {
        var before = Counts();
        // This node is active from the start, so the badge shows before it has been given an id.
        // Setting the id afterwards must list it under ManagerNew and leave FactoryInfo's count as
        // it was.
        var node = new Node("Badge", engine);
        var badge = node.AddComponent<ReddotNotificationComponent>();
        badge.SetNotificationID(ReddotNotificationID.ManagerNew);
        var after = Counts();
        Assert.Equal(before[(int)ReddotNotificationID.ManagerNew] + 1, after[(int)ReddotNotificationID.ManagerNew]);
        Assert.Equal(before[(int)ReddotNotificationID.FactoryInfo], after[(int)ReddotNotificationID.FactoryInfo]);
    }

    [Fact]
    public void Turning_a_badge_on_shows_it_until_a_refresh_says_otherwise()
    {
        var badge = Badge(ReddotNotificationID.ProductNew);
        Assert.True(badge.TurnOn);
        badge.TurnOn = false;
        Assert.False(badge.Node.ActiveSelf);
        badge.TurnOn = true;
        Assert.True(badge.Node.ActiveSelf);
        // SetOn hides the node but leaves TurnOn true, while setting TurnOn to false also hid the
        // node. The two must be read separately.
        badge.SetOn(false);
        Assert.False(badge.Node.ActiveSelf);
        Assert.True(badge.TurnOn);
    }

    [Fact]
    public void A_badge_keeps_the_line_and_slot_it_stands_for()
    {
        var badge = Badge(ReddotNotificationID.FactorySlot);
        // Both arguments are -1 until SetArguments is called.
        Assert.Equal((-1, -1), (badge.Arg0, badge.Arg1));
        badge.SetArguments(2, 4);
        Assert.Equal((2, 4), (badge.Argument0, badge.Argument1));
    }

    [Fact]
    public void The_badges_of_an_engine_that_quits_leave_the_process_wide_registry()
    {
        var before = Counts();
        Badge(ReddotNotificationID.Gold);
        Assert.Equal(before[(int)ReddotNotificationID.Gold] + 1, ReddotNotificationController.SubscriberCount(ReddotNotificationID.Gold));
        // Dispose calls Quit again after this test, so a second Quit has to be harmless.
        engine.Quit();
        Assert.Equal(before, Counts());
    }

    public void Dispose() => engine.Quit();
}
