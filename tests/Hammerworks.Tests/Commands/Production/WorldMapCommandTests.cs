/*
 * Drives the world map from a player who owns worlds 0 to 2: tapping sites, opening their windows,
 * drawing their shapes and filling the status cards. TwoSellOffs prepares the player, swaps some
 * windows for recording fakes and only then changes the rule to the map, which sets up sites and
 * cards. The tests then execute messages directly on the mode, or press and release through the
 * map rule, and compare windows, scale and player state. Animations and window changes need time,
 * so the game is run for a moment before they are checked.
 */
using System.Numerics;
using Hammerworks.Commands.Production.World;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Scene;
using Hammerworks.Screens.Factory.World;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Commands.Progression;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Production;

public class WorldMapCommandTests
{
    /// <summary>A player who sold off twice (world factories 0, 1 and 2 owned), on the world map; the map selects the newest.</summary>
    internal static GameFixture TwoSellOffs(int level = 1)
    {
        var game = new GameFixture();
        // Worlds 1 and 2 are added to the world 0 that the game begins with. Each gets level 1 and
        // its first line open, so it can be entered like a factory in play.
        for (int world = 1; world <= 2; world++)
        {
            game.Player.AddNewFactory(world);
            game.Player.GetFactory(world)!.Level = 1;
            game.Player.OpenFactory(world, 0);
        }

        game.Player.SetIntData(IntUserInfoIndex.SellOffCount, 2);
        game.Player.SetIntData(IntUserInfoIndex.SellOffFailCount, 0);
        // Two takeovers won: the takeover window has been visited and explained already.
        game.Player.SetIntData(IntUserInfoIndex.ContentUnlockChallengeStatus, 2);
        // Only the newest factory takes the requested level, since it is the one selected on the
        // map and so decides what the takeover has to offer.
        game.Player.GetFactory(2)!.Level = level;
        foreach (var id in FakeSiteWindows)
        {
            Install(game, id);
        }

        // The sites are tapped on the map, whose windows open only there.
        new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, false, -1).Execute(null, game.Mode);
        return game;
    }

    /// <summary>
    /// These windows are replaced by fakes. The coin dungeon and alert windows stay as the fixture
    /// made them, so they record no calls.
    /// </summary>
    private static readonly WindowID[] FakeSiteWindows = [WindowID.MnAWin, WindowID.PiggyBankWin, WindowID.ChallengeRewardInfoWin];

    /// <summary>A recording stand-in for a window whose screen is built elsewhere.</summary>
    private static void Install(GameFixture game, WindowID id)
    {
        var windows = game.Mode.GetWindowManager()!;
        var old = windows.Get(id)!;
        // The old window must leave the manager before the fake can take its id, and its node is
        // switched off so that it plays no further part. The fake keeps the old type and
        // alignment, so the manager treats it like the window it replaces.
        windows.Remove(id);
        old.Node.SetActive(false);
        var window = new Node(id.ToString(), game.Engine).AddComponent<FakeWindow>();
        window.Configure(id, old.MyWindowType, old.RootAlign, AvailiableSceneType.All, false);
        window.InitWindow(windows, windows);
        Assert.True(windows.Add(id, window));
    }

    /// <summary>
    /// The cast holds only for an id that Install has replaced; for another window it throws, which
    /// is why the theory rows for those windows expect no call text.
    /// </summary>
    private static List<string> Calls(GameFixture game, WindowID id) => ((FakeWindow)game.Mode.GetWindowManager()!.Get(id)!).Calls;

    private static readonly WindowID[] SiteWindows =
        [WindowID.MnAWin, WindowID.ChallengeRewardInfoWin, WindowID.CoinDungeonWin, WindowID.PiggyBankWin, WindowID.AlertPopupWin];

    /// <summary>
    /// Turns a site id into a slot: ids below SitesPerPage are the map's own worlds, and from 1000
    /// on the id minus 1000 indexes the special sites, so 1001 is special site 1.
    /// </summary>
    private static WorldSlot Site(GameFixture game, int id)
    {
        var map = game.Mode.GetWorldLine()!;
        if (id < WorldLine.SitesPerPage)
        {
            return map.GetSlot(id)!;
        }

        if (id - 1000 < map.specialSlots.Count)
        {
            return map.specialSlots[id - 1000];
        }

        // A special site the map does not have (yet).
        var node = new Node("Extra", game.Engine);
        var site = node.AddComponent<WorldSlot>();
        // A bare slot is enough here, because the command is handed the slot itself and the id
        // tells it which site was tapped.
        site.ID = id;
        return site;
    }

    /// <summary>
    /// Gives the one open site window, or null when none is open. It fails the test as soon as a
    /// second one is found, so each caller also checks that windows do not pile up.
    /// </summary>
    private static WindowID? OpenSiteWindow(GameFixture game)
    {
        var windows = game.Mode.GetWindowManager()!;
        WindowID? open = null;
        foreach (var id in SiteWindows)
        {
            if (windows.Get(id)?.IsOpen() == true)
            {
                Assert.Null(open);
                open = id;
            }
        }

        return open;
    }

    /// <summary>
    /// With worlds 0 to 2 owned, world 3 is the next to take over and 4 to 11 lie further on, so
    /// both ends of that later range are tried. The call text is null where the window is not a
    /// fake.
    /// </summary>
    [Theory]
    [InlineData(3, WindowID.MnAWin, null)]                                 // the next world: the takeover
    [InlineData(4, WindowID.ChallengeRewardInfoWin, "reward info 4")]      // later worlds: their challenge rewards
    [InlineData(11, WindowID.ChallengeRewardInfoWin, "reward info 11")]
    [InlineData(1000, WindowID.CoinDungeonWin, null)]
    [InlineData(1001, WindowID.PiggyBankWin, "piggy Money")]
    [InlineData(1002, WindowID.PiggyBankWin, "piggy Diamond")]
    [InlineData(1003, WindowID.AlertPopupWin, null)]                       // a special site with no content yet: locked
    public void A_site_that_is_not_owned_opens_its_window_and_changes_no_state(int id, WindowID expected, string? call)
    {
        using var game = TwoSellOffs();

        // The owned worlds' first idle cash is paid on the first frame on the map.
        game.Run(GameFixture.Frame);
        game.Player.SetIntData(IntUserInfoIndex.ContentDungeonUnlockStatus, Hammerworks.Core.Util.GlobalConstants.ContentUnlockStatusFinish); // the floor list's first-visit pages are its own state
        // Taken after the first frame and the status change, so that neither counts as a change
        // made by the tap.
        string before = game.Player.GetJson();

        Assert.True(new OnOpenClickedWorldSlotMsg(Site(game, id)).Execute(null, game.Mode));

        game.Run(0.1f);
        Assert.Equal(expected, OpenSiteWindow(game));
        if (call != null)
        {
            Assert.Equal([call], Calls(game, expected));
        }

        Assert.Equal(before, game.Player.GetJson());
        // Opening a site's window must leave the player on the map, unlike a tap on an owned site.
        Assert.Equal(GameRuleID.OutGame, game.Mode.GetCurrentRuleID());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tap_on_an_owned_site_enters_that_factory(int id)
    {
        using var game = TwoSellOffs();
        // Clearing the stored save first means that a non-empty one below was written by the tap.
        game.Engine.Prefs.DeleteKey(UserInfoStorage.SaveKey);

        Assert.True(new OnOpenClickedWorldSlotMsg(Site(game, id)).Execute(null, game.Mode));

        Assert.Equal(id, game.Player.GetSelectedWorldFactory());
        Assert.Equal(GameRuleID.Main, game.Mode.GetCurrentRuleID());
        Assert.NotEmpty(game.Engine.Prefs.GetString(UserInfoStorage.SaveKey));
        Assert.Null(OpenSiteWindow(game));
    }

    /// <summary>
    /// Site 3 is the takeover target for a player owning 0 to 2, and the level given is that of
    /// factory 2. At 300 a reward row exists and at 5000 none does, so the command still returns
    /// true there but opens nothing.
    /// </summary>
    [Theory]
    [InlineData(1, true)]      // below the sell-off level: the window shows the target's conditions
    [InlineData(300, true)]    // at the sell-off level with a reward row for the level
    [InlineData(5000, false)]  // no reward row for this level: nothing to offer
    public void The_takeover_opens_only_with_what_it_shows(int level, bool opens)
    {
        using var game = TwoSellOffs(level);
        var site = Site(game, 3);

        Assert.True(new OnOpenClickedWorldSlotMsg(site).Execute(null, game.Mode));

        game.Run(0.05f);
        Assert.Equal(opens ? WindowID.MnAWin : null, OpenSiteWindow(game));
        // After 0.05 seconds the punch is still under way, so a scale other than one shows that
        // the site reacts even when no window opens.
        Assert.NotEqual(Vector3.One, site.Node.LocalScale);
    }

    /// <summary>
    /// If the second punch took the scale of the moment as its resting size, the site would end up
    /// too large or too small. Tapping again 0.05 seconds into the first punch and then waiting 0.5
    /// seconds brings that out.
    /// </summary>
    [Fact]
    public void A_tapped_site_punches_and_comes_back_to_its_size_even_when_tapped_again_mid_punch()
    {
        using var game = TwoSellOffs();
        var site = Site(game, 5);

        new OnOpenClickedWorldSlotMsg(site).Execute(null, game.Mode);
        game.Run(0.05f);
        Assert.NotEqual(Vector3.One, site.Node.LocalScale);
        new OnOpenClickedWorldSlotMsg(site).Execute(null, game.Mode);
        game.Run(0.5f);

        Assert.Equal(Vector3.One, site.Node.LocalScale);
    }

    [Fact]
    public void A_refused_tap_changes_nothing_and_does_not_punch()
    {
        using var game = TwoSellOffs();
        var site = Site(game, 4);
        string before = game.Player.GetJson();

        // The slot stays on the map but its id no longer names a site, so the command must refuse
        // it by id; the second call covers a missing slot.
        site.ID = -1;
        Assert.False(new OnOpenClickedWorldSlotMsg(site).Execute(null, game.Mode));
        Assert.False(new OnOpenClickedWorldSlotMsg(null).Execute(null, game.Mode));

        // No time has passed and no punch may have begun, so the scale must be exactly one.
        Assert.Equal(Vector3.One, site.Node.LocalScale);
        Assert.Null(OpenSiteWindow(game));
        Assert.Equal(before, game.Player.GetJson());
    }

    [Fact]
    public void Site_shapes_show_the_owned_factories_the_newest_one_and_the_rival()
    {
        using var game = TwoSellOffs();

        Assert.True(new SetWorldSlotShapeMsg().Execute(null, game.Mode));

        var map = game.Mode.GetWorldLine()!;
        for (int i = 0; i < WorldLine.SitesPerPage; i++)
        {
            var art = map.GetSlot(i)!.Art!;
            Assert.Equal("World_Factory_" + i, art.SpriteName);
            // Ownership covers worlds 0 to 2, while the selected mark belongs to world 2 alone,
            // the newest.
            Assert.Equal(i <= 2, art.Owned);
            Assert.Equal(i == 2, art.Selected);
        }

        // A sell-off moves the mark on at the next refresh. The game began with no sell-off, so its first refresh
        // paused every animation but site 0's own and site 1's rival; none of them starts again.
        game.Player.AddNewFactory(3);
        // The factory and the count go up together, as the setup does it, and the shapes follow
        // only once the message is executed again.
        game.Player.SetIntData(IntUserInfoIndex.SellOffCount, 3);
        new SetWorldSlotShapeMsg().Execute(null, game.Mode);
        Assert.True(map.GetSlot(3)!.Art!.Selected);
        Assert.False(map.GetSlot(2)!.Art!.Selected);
        for (int i = 0; i < WorldLine.SitesPerPage; i++)
        {
            Assert.False(map.GetSlot(i)!.Art!.OwnAnimation);
            Assert.False(map.GetSlot(i)!.Art!.RivalAnimation);
        }


    }

    /// <summary>
    /// A card exists for each site, owned or not, so the loop checks id and position on all of them
    /// and the open state by ownership: cards 0 to 2 open, the rest closed.
    /// </summary>
    [Fact]
    public void Cards_are_bound_to_their_sites_and_only_those_of_owned_worlds_are_open()
    {
        using var game = TwoSellOffs();
        long start = DateTime.UtcNow.Ticks;
        // The clock is frozen at the moment the reward starts. No time can pass between setup and
        // check, so the countdown reads the full 04:00:00 however slowly the test runs.
        game.Player.SetClock(() => start);
        game.Player.SetRegularRewardStartTime(1, start);

        Assert.True(new SetupWorldFactoryUIMsg().Execute(null, game.Mode));

        var cards = game.Mode.GetWorldSpaceWindowManager()!;
        var map = game.Mode.GetWorldLine()!;
        for (int key = 0; key < WorldSpaceWindowManager.SiteCardCount; key++)
        {
            var card = (WorldLineStatusWin)cards.Get(WorldSpaceWindowID.WorldLineStatusWin, key)!;
            Assert.Equal(key, card.GetWorldFactoryID());
            Assert.Equal(map.GetSlot(key)!.Node.Position, card.Node.Position);
            Assert.Equal(key <= 2, card.IsOpen());
        }

        // World 1's regular reward (10 diamonds every four hours) counts down from its start.
        var second = (WorldLineStatusWin)cards.Get(WorldSpaceWindowID.WorldLineStatusWin, 1)!;
        Assert.Equal("x10", second.rewardAmountTxt!.Text);
        Assert.Equal("04:00:00", second.timeGaugeRemainTimeTxt!.Text);
        // The reward still has its whole wait ahead, so there is nothing to collect and the card
        // shows no badge.
        Assert.False(second.reddotNotification!.ActiveSelf);
    }

    [Fact]
    public void A_card_without_a_site_is_closed_and_refused()
    {
        using var game = TwoSellOffs();
        var card = (WorldLineStatusWin)game.Mode.GetWorldSpaceWindowManager()!.Get(WorldSpaceWindowID.WorldLineStatusWin, 0)!;
        // The null stands where the card's site would be. The card is then opened by hand, so that
        // finding it closed proves the refresh closed it and did not merely return false.
        card.SetData(game.Player, game.Mode.GetStatCalculator(), null, 60f, 1f);
        card.Open();

        Assert.False(new RefreshWorldLineStatusWin(card).Execute(null, game.Mode));
        Assert.False(card.IsOpen());
        Assert.False(new RefreshWorldLineStatusWin(null).Execute(null, game.Mode));
    }

    /// <summary>
    /// TwoSellOffs has already changed the rule to the map, so this test sends no setup message
    /// before its checks; what it finds was done by entering the map.
    /// </summary>
    [Fact]
    public void Entering_the_world_map_sets_up_its_sites_and_cards()
    {
        using var game = TwoSellOffs();

        var map = game.Mode.GetWorldLine()!;
        Assert.True(map.Node.ActiveInHierarchy);
        Assert.True(map.GetSlot(2)!.Art!.Selected);
        var card = game.Mode.GetWorldSpaceWindowManager()!.Get(WorldSpaceWindowID.WorldLineStatusWin, 2)!;
        Assert.True(card.IsOpen());
        Assert.True(new RefreshWorldSlotMsg().Execute(null, game.Mode));
    }

    /// <summary>
    /// The same site is tried with two distances between press and release: 8 units leaves the
    /// player on the map, 5 units still counts as a tap and enters factory 1. The drag comes first
    /// because a tap leaves the map rule.
    /// </summary>
    [Fact]
    public void A_press_and_release_on_a_site_through_the_world_map_rule_enters_its_factory()
    {
        using var game = TwoSellOffs();
        // Lets the map rule run for a moment before it is given input.
        game.Run(0.1f);
        var rule = (GameRuleOutGame)game.Mode.GetCurrentRule()!;
        var site = game.Mode.GetWorldLine()!.GetSlot(1)!;

        // Released 8 units to the side: a drag, not a tap.
        rule.Press(site.Node.Position);
        rule.Release(site.Node.Position + new Vector3(8f, 0f, 0f));
        Assert.Equal(GameRuleID.OutGame, game.Mode.GetCurrentRuleID());

        rule.Press(site.Node.Position);
        rule.Release(site.Node.Position + new Vector3(5f, 0f, 0f));
        Assert.Equal(1, game.Player.GetSelectedWorldFactory());
        Assert.Equal(GameRuleID.Main, game.Mode.GetCurrentRuleID());
    }
}
