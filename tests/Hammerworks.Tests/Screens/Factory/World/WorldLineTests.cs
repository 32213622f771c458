/*
 * Checks the world map's sites: their numbering, the lookups by position and by slot, their
 * pictures, the coin dungeon's marker, and the marks and animations of owned and rival sites. All
 * but one of the tests build a bare map with WorldMapLayout.Build on a new GameEngine, call the
 * map directly and quit the engine at the end. The coin dungeon test takes a running game instead,
 * because its marker is read after frames have run. The slot lists are open to the tests, which
 * empty them to reach the lookups' empty case.
 */
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Screens.Factory.World;
using Hammerworks.Tests.Commands.Production;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Factory.World;

public class WorldLineTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 12)]
    public void Sites_are_numbered_by_page_and_position_and_special_sites_from_1000(int page, int firstID)
    {
        var engine = new GameEngine();
        var map = WorldMapLayout.Build(engine, null);

        // Page 1 starts at 1 * 12 = 12 and runs to 23, while the special sites keep 1000 to 1002
        // on both pages.
        map.Init(null, page, null);

        Assert.Equal(Enumerable.Range(firstID, 12), map.slots.Select(s => s.ID));
        Assert.Equal([1000, 1001, 1002], map.specialSlots.Select(s => s.ID));
        // GetSlot takes a position in the list, not an ID: on page 1 position 11 holds ID 23, and
        // 12 is out of range although a slot has that ID.
        Assert.Same(map.slots[11], map.GetSlot(11));
        Assert.Null(map.GetSlot(12));
        Assert.Null(map.GetSlot(-1));
        engine.Quit();
    }

    [Theory]
    [InlineData("first site", 0)]
    [InlineData("last site", 11)]
    [InlineData("no site", -1)]
    [InlineData("special site", -1)]
    [InlineData("site of another map", -1)]
    [InlineData("empty row", -1)]
    public void A_site_is_found_at_its_position_and_any_other_asks_for_minus_one(string site, int position)
    {
        var engine = new GameEngine();
        var map = WorldMapLayout.Build(engine, null);
        // A slot of this second map has position 3 in its own list but no place in the first one,
        // so the lookup must answer -1 and not 3.
        var other = WorldMapLayout.Build(engine, null);
        var asked = site switch
        {
            "first site" => map.slots[0],
            "last site" => map.slots[11],
            "special site" => map.specialSlots[1],
            "site of another map" => other.slots[3],
            "empty row" => map.slots[2],
            _ => null,
        };
        if (site == "empty row")
        {
            // The slot was picked before the list is emptied, so a real slot is looked up in an
            // empty list.
            map.slots.Clear();
        }

        Assert.Equal(position, map.GetSlotBy(asked));
        Assert.Equal(position, map.GetSlotIndex(asked));
        engine.Quit();
    }

    [Fact]
    public void Special_sites_are_found_by_their_position_and_none_beyond_it()
    {
        var engine = new GameEngine();
        var map = WorldMapLayout.Build(engine, null);

        Assert.Same(map.specialSlots[2], map.GetSpecialSlot(2));
        Assert.Null(map.GetSpecialSlot(3));
        Assert.Null(map.GetSpecialSlot(-1));
        map.specialSlots.Clear();
        Assert.Null(map.GetSpecialSlot(0));
        engine.Quit();
    }

    [Fact]
    public void A_site_without_a_table_row_keeps_its_picture()
    {
        var engine = new GameEngine();
        var map = WorldMapLayout.Build(engine, null);
        map.Init(null, 0, null);
        var table = new FactoryRebirthTable();
        // Only rebirth count 0 has a row: slot 0 takes its sprite from it, and slot 1 finds none.
        table.SetDatas([new FactoryRebirthTableData { RebirthCount = 0, WorldSpriteName = "World_Factory_7" }]);
        map.slots[1].SetFactorySprite("World_Factory_1");

        map.RefreshSlotShapes(table);
        // Having no table at all must leave both pictures as the first call left them.
        map.RefreshSlotShapes(null);

        Assert.Equal("World_Factory_7", map.slots[0].Art!.SpriteName);
        Assert.Equal("World_Factory_1", map.slots[1].Art!.SpriteName);
        engine.Quit();
    }

    [Fact]
    public void The_coin_dungeon_glows_only_while_a_level_is_left_to_play()
    {
        using var game = WorldMapCommandTests.TwoSellOffs();
        var map = game.Mode.GetWorldLine()!;
        var art = map.specialSlots[0].Node.GetComponent<WorldSpecialSlotDrawable>()!;

        game.Run(GameFixture.Frame);
        Assert.True(map.IsCoinDungeonPlayable);
        Assert.True(art.Glow);

        // Every level unlocked for two sell-offs played: the marker goes off, and comes back with the next levels.
        game.Player.SetIntData(IntUserInfoIndex.Type1CoinDungeonLevel, 100000);
        game.Run(GameFixture.Frame);
        Assert.False(art.Glow);
        game.Player.SetIntData(IntUserInfoIndex.Type1CoinDungeonLevel, 0);
        game.Run(GameFixture.Frame);
        Assert.True(art.Glow);
    }

    [Fact]
    public void A_refresh_pauses_the_animations_away_from_the_newest_site_and_the_rival_and_none_starts_again()
    {
        var engine = new GameEngine();
        var map = WorldMapLayout.Build(engine, null);

        map.RefreshSlotStatus(2);
        for (int i = 0; i < map.slots.Count; i++)
        {
            // With 2 as the newest site the rival is the next one, 3; the other ten slots are
            // paused.
            Assert.Equal(i == 2, map.slots[i].Art!.OwnAnimation);
            Assert.Equal(i == 3, map.slots[i].Art!.RivalAnimation);
        }

        // The sell-off moves the mark, but the new newest site and the new rival were paused by the last refresh.
        map.RefreshSlotStatus(3);
        Assert.True(map.slots[3].IsSelected);
        Assert.All(map.slots, s => Assert.False(s.Art!.OwnAnimation || s.Art.RivalAnimation));

        // The refresh for 3 stopped slot 2's own animation and slot 3's rival one, so going back
        // to 2 finds both still stopped.
        map.RefreshSlotStatus(2);
        Assert.All(map.slots, s => Assert.False(s.Art!.OwnAnimation || s.Art.RivalAnimation));
        engine.Quit();
    }

    [Fact]
    public void On_the_last_world_every_site_is_owned_and_none_is_a_rival()
    {
        var engine = new GameEngine();
        var map = WorldMapLayout.Build(engine, null);

        // Position 11 is the last of twelve, so the rival's place would be 12, outside the list.
        map.RefreshSlotStatus(11);

        Assert.All(map.slots, s => Assert.True(s.IsOwned));
        Assert.All(map.slots, s => Assert.False(s.Art!.RivalAnimation));
        Assert.True(map.slots[11].IsSelected);
        engine.Quit();
    }
}
