/*
 * Checks what changes on screen and on the machines around a timed run, mostly by switching game
 * rules through commands and running a few frames. The tests note a state before the switch, such
 * as the visible parts, camera position or machine power, and compare it after the run has been
 * entered or left. The machine power test uses a small fixture with its own tables and calls the
 * challenge's setup and teardown directly, while the others boot the full game. Win and
 * RunOffParts are the shared ways to reach windows and line screens.
 */
using System.Numerics;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Challenge;
using Hammerworks.Screens.Dungeon;
using Hammerworks.Screens.Factory;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Challenge;

/// <summary>The line screens in a timed run, the runs' HUD bounce, the floor tints and the entry's boost button.</summary>
public class RunScreenTests
{
    private static T Win<T>(GameFixture f, WindowID id) where T : class => (f.Mode.GetWindowManager()!.Get(id) as T)!;

    /// <summary>
    /// Takes the visible flags in the list's own order, so comparing two results checks the parts
    /// one by one. ToArray fixes the values at the time of the call.
    /// </summary>
    private static bool[] RunOffParts(GameFixture f, int line) =>
        ((ProductionLineWin)f.Mode.GetWorldSpaceWindowManager()!.GetProductionLineWin(line)!).challengeModeOffNodes.Select(n => n.ActiveSelf).ToArray();

    [Theory]
    [InlineData(GameRuleID.Challenge)]
    [InlineData(GameRuleID.Type1CoinDungeon)]
    public void A_timed_run_hides_the_line_screens_controls_and_leaving_it_brings_back_exactly_those_shown(GameRuleID run)
    {
        using var f = new GameFixture();
        f.Run(0.5f);
        var before = RunOffParts(f, 0);
        // At least one part must be visible at first, or the checks for hidden parts would pass
        // without proving anything.
        Assert.Contains(true, before);

        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, run, false, 0), null);
        f.Run(0.2f);
        // All four lines are checked, since the run hides the controls on each of them and not
        // just on the first.
        for (int line = 0; line < 4; line++)
        {
            Assert.DoesNotContain(true, RunOffParts(f, line));
        }

        // A retry leaves and re-enters the run: the parts stay hidden and the record of what was shown survives.
        f.Mode.Execute(null, new ChangeGameRuleMsg(run, run, false, 0), null);
        f.Run(0.2f);
        Assert.DoesNotContain(true, RunOffParts(f, 0));

        f.Mode.Execute(null, new ChangeGameRuleMsg(run, GameRuleID.Main, false, 0), null);
        f.Run(0.2f);
        // Compares with the first record and not with all visible, because a part hidden before
        // the run has to stay hidden after it.
        Assert.Equal(before, RunOffParts(f, 0));
    }

    [Theory]
    [InlineData(GameRuleID.Challenge)]
    [InlineData(GameRuleID.Type1CoinDungeon)]
    public void A_run_entered_from_the_world_map_brings_the_view_back_to_the_lines(GameRuleID run)
    {
        using var f = new GameFixture();
        var camera = f.Mode.cameraScript!.Node;
        // Noted while the lines are in view, as the place the camera has to come back to.
        float factoryX = camera.Position.X;
        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, false, -1), null);
        f.Run(0.5f);
        Assert.True(Math.Abs(camera.Position.X - factoryX) > 1000f, "the world map lies beside the lines");

        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.OutGame, run, false, -1), null);
        f.Run(0.5f);
        // The third argument is a tolerance, so the camera may rest up to one unit away.
        Assert.Equal(factoryX, camera.Position.X, 1f);
    }

    [Fact]
    public void A_challenge_multiplies_the_machines_power_by_its_earning_factor_and_leaving_it_restores_them()
    {
        // Small tables: the next world factory's row earns 3 per power.
        using var f = new Hammerworks.Tests.Commands.Progression.ProgressionFixture(
            tables: t => t.Table<MachineTable, MachineTableData>(TableIndex.Machine,
                new MachineTableData { MachineID = 0, BasePower = 2, BaseSpeed = 3, BaseRange = 2, BaseDuration = 20, PrefabName = "Machine_0", Projectile = "Projectile_0", HitVFX = "FX_Hit_0" }),
            player: p => p.SetSelectedWorldFactoryLevel(4));
        Hammerworks.Screens.Factory.Art.FactoryTemplates.Register(f.Engine, f.Mode.GetTable());
        f.Resources.Init();
        var user = f.Player;
        var line = f.Mode.GetLine(0)!;
        user.AddMachine(0);
        user.OpenSlot(user.GetSelectedWorldFactory(), 0, 1);
        var main = (GameRuleMain)f.Mode.GetGameRule(GameRuleID.Main)!;
        Assert.True(main.MountMachine(line, ((MachineTable)f.Mode.GetTable()!.GetTable(TableIndex.Machine)!).GetData(0), 1, true));
        var machine = line.GetMachine(1)!;
        // Brings the machine to its regular figures first, so the power read next is the baseline
        // for the last check.
        f.Mode.RefreshMachineStat(machine, user.GetSelectedWorldFactory(), 0, 1, true);
        double normal = machine.Power;
        // Sets the power to 5 by hand so the result is easy to follow: 5 times the factor of 3
        // gives 15.
        machine.SetData(5d, machine.Speed, machine.MaxDuration, false);

        var challenge = (GameRuleChallenge)f.Mode.GetGameRule(GameRuleID.Challenge)!;
        Assert.True(f.Run(new SetUpChallengeInfoMsg(challenge)));
        Assert.Equal(15d, machine.Power, 6);

        // Called directly because the challenge was set up by its command, with no rule change
        // that could be undone.
        challenge.OnDisableRule();
        // The expected value is the refreshed power from before the 5 was set, so leaving works
        // out the machine's own figures again instead of dividing by the factor.
        Assert.Equal(normal, machine.Power, 6);
    }

    [Fact]
    public void The_start_command_starts_only_a_current_challenge_and_the_old_dungeon_entry_opens_nothing()
    {
        using var f = new GameFixture();
        var challenge = (GameRuleChallenge)f.Mode.GetGameRule(GameRuleID.Challenge)!;
        // The command refuses while another rule is current, and the challenge must stay
        // untouched.
        Assert.False(new StartChallengeMsg().Execute(null, f.Mode));
        Assert.False(challenge.IsStarted);

        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.Challenge, false, 0), null);
        // Entering the rule does not start the run by itself. No frames are run here, so the
        // count-down has had no time to finish and the command is what starts it.
        Assert.False(challenge.IsStarted);
        Assert.True(new StartChallengeMsg().Execute(null, f.Mode));
        Assert.True(challenge.IsStarted);

        var windows = f.Mode.GetWindowManager()!;
        int open = windows.OpenWindows.Count;
        // The command reports success although it opens no window, so the number of open windows
        // is compared as well.
        Assert.True(new OpenDungeonWinMsg().Execute(null, windows));
        Assert.Equal(open, windows.OpenWindows.Count);
    }

    [Fact]
    public void Each_new_figure_bounces_the_run_huds_once_and_they_settle_back_at_their_own_size()
    {
        using var f = new GameFixture();
        var money = Win<ChallengeTopHUDWin>(f, WindowID.ChallengeTopHUDWin);
        var coins = Win<CoinDungeonTopHUDWin>(f, WindowID.CoinDungeonTopHUDWin);
        // Puts both HUDs in one table so they go through the same steps. The two delegates hide
        // the differences: one reads the bouncing state, the other shows figure number i.
        foreach (var (run, hud, bouncing, label, show) in new (GameRuleID, WindowBase, Func<bool>, Hammerworks.Engine.Scene.Node, Action<int>)[]
        {
            (GameRuleID.Challenge, money, () => money.Bouncing, money.rewardMoneyTxt!.Node, i => money.SetMoney(10d * i)),
            (GameRuleID.Type1CoinDungeon, coins, () => coins.Bouncing, coins.statusTxt!.Node, i => coins.SetCurrentCoin(i)),
        })
        {
            // Starts from whatever rule is current, since the second pass begins inside the
            // challenge and not in the main rule.
            f.Mode.Execute(null, new ChangeGameRuleMsg(f.Mode.GetCurrentRuleID(), run, false, 0), null);
            f.Run(0.6f);
            Assert.True(hud.IsOpen());

            show(1);
            // Five frames are enough to be in the middle of a bounce, where the label's scale
            // differs from one.
            f.Run(5 * GameFixture.Frame);
            Assert.True(bouncing());
            Assert.NotEqual(Vector3.One, label.LocalScale);

            // A figure arriving mid-bounce restarts it from the label's own size, never from the swollen one.
            for (int i = 2; i < 7; i++)
            {
                show(i);
                f.Run(0.05f);
            }

            // The pause after the last figure is longer than a bounce, so the label has to be back
            // at exactly its own size.
            f.Run(0.4f);
            Assert.False(bouncing());
            Assert.Equal(Vector3.One, label.LocalScale);
        }
    }

    [Fact]
    public void Special_floors_are_tinted_orange_and_normal_ones_brown()
    {
        using var f = new GameFixture();
        f.Player.SetIntData(IntUserInfoIndex.SellOffCount, 1);
        // The progress is set before the window opens so that the visible part of the list holds
        // both kinds of floor, which the two Contains checks below confirm.
        f.Player.SetIntData(IntUserInfoIndex.Type1CoinDungeonLevel, 3);
        f.Player.SetIntData(IntUserInfoIndex.ContentDungeonUnlockStatus, GlobalConstants.ContentUnlockStatusFinish);
        var table = (DungeonTable)f.Mode.GetTable()!.GetTable(TableIndex.Dungeon)!;
        f.Mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, false, -1), null);
        f.Run(0.5f);
        f.Mode.GetWindowManager()!.Execute(new OpenCoinDungeonWinMsg());
        f.Run(0.6f);

        Assert.True(Win<CoinDungeonWin>(f, WindowID.CoinDungeonWin).IsOpen());
        Assert.NotEmpty(Win<CoinDungeonWin>(f, WindowID.CoinDungeonWin).scroll!.Cells<CoinDungeonComponent>());
        // Cells that are not active in the scene are left out, as their tint is not on view.
        var cells = Win<CoinDungeonWin>(f, WindowID.CoinDungeonWin).scroll!.Cells<CoinDungeonComponent>().Where(c => c.Node.ActiveInHierarchy).ToList();
        Assert.Contains(cells, c => table.GetData(c.TableID)!.IsSpecialLevel > 0);
        Assert.Contains(cells, c => table.GetData(c.TableID)!.IsSpecialLevel <= 0);
        foreach (var cell in cells)
        {
            // The expected colour comes from the palette by the floor's kind, so this checks that
            // each cell picks the right entry, not the colour values themselves.
            var tint = DungeonPalette.FloorTint(table.GetData(cell.TableID)!.IsSpecialLevel > 0);
            Assert.All(cell.changeColorImages, image => Assert.Equal(tint, image.Fill));
        }
    }

    [Fact]
    public void The_entry_boost_button_starts_a_power_boost_for_the_floor()
    {
        using var f = new GameFixture();
        var events = f.Mode.GetGameEventController();
        // No boost may be running beforehand, or the check after the click would prove nothing.
        Assert.Null(events.GetRunningEvent(GameEvent.PowerBoost, GlobalConstants.GlobalIndex));
        Assert.True(new OpenEnterCoinDungeonWinToGameModeMsg(0).Execute(null, f.Mode));
        f.Run(0.5f);

        Win<EnterCoinDungeonWin>(f, WindowID.EnterCoinDungeonWin).boostBtn!.Click();

        // No frames are run after the click, so the boost has to start within the click itself.
        Assert.NotNull(events.GetRunningEvent(GameEvent.PowerBoost, GlobalConstants.GlobalIndex));
    }
}
