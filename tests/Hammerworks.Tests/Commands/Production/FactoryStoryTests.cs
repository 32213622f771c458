/*
 * Plays one session through commands on a GameFixture, saves it, and checks the saved JSON, the
 * live scene and the analytics log against each other. The order of commands is part of the test:
 * money and diamonds come first because later steps spend them, a box must yield a machine before
 * one can be mounted, and a manager must be hired before being placed. The ids of the machine and
 * the manager are read from the player after those steps and reused in the assertions.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Commands.Production.World;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.App;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Tests.Simulation.Mode;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Commands.Production;

public class FactoryStoryTests
{
    [Fact]
    public void A_player_s_session_through_commands_alone_is_in_the_saved_game()
    {
        using var game = new GameFixture();
        var mode = game.Mode;
        int world = game.Player.GetSelectedWorldFactory();
        // The start may already have granted diamonds (the monthly packages' daily reward).
        int diamondsAtStart = game.Player.GetIntData(IntUserInfoIndex.Diamond);

        mode.Execute(null, new AddUserMoneyMsg(1e12), null);
        mode.Execute(null, new AddMoneyDiaMsg(1000), null);
        mode.Execute(null, new OpenFactoryLineMsg(1), null);
        mode.Execute(null, new SlotLevelUpgradeMsg(0, 0, 5), null);
        mode.Execute(null, new BuyGachaMachineMsg(GachaType.General, false, 0, false), null);
        // Single throws unless the player owns exactly one machine, so this also checks that the
        // box gave one. The id is read back because the test does not choose it.
        int machine = game.Player.GetAllMachinesID().Single();
        mode.Execute(null, new MountMachineMsg(-1, 0, 0, machine, false), null);
        var config = (ConfigCommonTable)mode.GetTable()!.GetTable(TableIndex.ConfigCommon)!;
        // The hire is the window manager's command; the scene has no window manager yet, so the hire runs as its
        // button would have it run.
        Assert.True(ManagerEmployMsg.Hire(mode, game.Player, config, (ManagerTable)mode.GetTable()!.GetTable(TableIndex.Manager)!, null));
        // The GUID exists only after the hire, and index 0 is the first manager hired.
        long manager = game.Player.GetManagerByIndex(0)!.GUID;
        mode.Execute(null, new PlacementManagerMsg(world, 0, manager, true), null);
        mode.Execute(null, new FactoryLevelUpMsg(1), null);
        game.Run(1f);
        // Saving has to follow the last command, because the assertions below read the stored
        // string.
        mode.GetOwner()!.Save();

        // The state is rebuilt from the saved text and not taken from game.Player, so a value that
        // changed in memory but was not written out fails here.
        var saved = UserInfo.FromJson(game.Engine.Prefs.GetString(UserInfoStorage.SaveKey))!;
        Assert.True(saved.IsRunningFactory(world, 1));
        Assert.Equal(6, saved.GetSlotLevel(0, 0));
        Assert.Equal(machine, saved.GetMountedMachineID(world, 0, 0));
        Assert.Equal(manager, saved.GetManagerByFactoryIndex(world, 0));
        Assert.Equal(2, saved.GetFactoryLevel(world));
        // The exact balance shows that, apart from the grant, the hire is the only step that
        // changes the diamonds.
        Assert.Equal(diamondsAtStart + 1000 - (int)config.GetData(ConfigTypeID.MANAGER_HIRE_DIAMOND_COST), saved.GetIntData(IntUserInfoIndex.Diamond));
        // Money gets only an upper bound, which shows that spending reached the save without tying
        // the test to each price.
        Assert.True(saved.GetDoubleData(DoubleUserInfoIndex.Money) < 1e12);

        // The scene follows the state: the machine works on line 0 and the manager stands there.
        Assert.Equal(machine, game.Line0.GetMachine(0)!.MachineID);
        Assert.NotNull(game.Line0.GetManager());
        Assert.True(mode.GetLine(1)!.IsOpen);

        // Each step told the analytics service, in order, with its own values after the shared block.
        var events = File.ReadAllLines(Path.Combine(game.Engine.Application.DataPath, "analytics.jsonl"))
            .Select(JObject.Parse).Where(e => (string?)e["service"] == "analytics").ToList();
        // The comparison is exact, so an extra, missing or reordered event fails. The currency
        // grants leave no entry, while the box purchase leaves two, log_gadget_get and log_gacha.
        Assert.Equal(
            new[] { "log_game_connect", "log_pl_exp", "log_pl_slotlv", "log_gadget_get", "log_gacha", "log_gadget_pos", "log_mgr_hire", "log_mgr_pos", "log_fac_lv" },
            events.Select(e => (string?)e["event"]));
        // Event 2 is the slot raise. It must report the level reached, 6, and not the 5 levels
        // added.
        var slot = (JObject)events[2]["params"]!;
        Assert.Equal(("0", "0", "6"), ((string?)slot["type"], (string?)slot["idx"], (string?)slot["after_lv"]));
        // Event 6 is the hire. The indexer gives null only when the key is absent, so a key
        // written with a JSON null would fail.
        Assert.Null(events[6]["params"]!["gadget_have"]);
        Assert.Equal("2", (string?)events[8]["params"]!["fac_current_lv"]);
    }
}
