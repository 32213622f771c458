/*
 * Tests the windows that mount, move and train machines, and the one that lists the box odds. The
 * mounting tests run a whole game prepared by Placed, with two world factories; the training and
 * odds tests use the lighter fixture from Game, which is imported from MachineScreensTests
 * together with Seconds. A test opens its window with a message, steps time, calls the click
 * handler and then compares the player's data with what the window shows.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Machines;
using Hammerworks.Tests.Commands;
using Hammerworks.Tests.Simulation.Mode;
using static Hammerworks.Tests.Screens.Machines.MachineScreensTests;

namespace Hammerworks.Tests.Screens.Machines;

public class MachineMountAndTrainingScreensTests
{
    /// <summary>
    /// Free is owned but mounted nowhere; Away is the machine that Placed mounts in world factory
    /// 1. The expected strings below write them as 1 and 3.
    /// </summary>
    private const int Free = 1;
    private const int Away = CommandFixture.Hammer;

    /// <summary>The whole game: world 0 (selected) and world 1, line 0 open with slots 0 and 1 in both; machine 0 works
    /// in slot 0 here, machine 1 is free and machine 3 works in slot 0 of world 1.</summary>
    private static GameFixture Placed()
    {
        var g = new GameFixture();
        var p = g.Player;
        p.AddNewFactory(1);
        p.OpenFactory(1, 0);
        p.OpenSlot(1, 0, 0);
        p.OpenSlot(1, 0, 1);
        p.OpenSlot(0, 0, 1);
        p.AddMachine(Free);
        p.AddMachine(Away);
        g.Mount(0, 0);
        // The arguments are world factory, line, slot and machine. The assert keeps a test from
        // running on a setup in which the away machine was never placed.
        Assert.True(p.MountMachine(1, 0, 0, Away));
        return g;
    }

    /// <summary>
    /// Flattens the rows into single cards and picks the one for the machine. Single throws when
    /// there is no match or more than one, so inactive cards have to be filtered out and the mount
    /// window must already be open.
    /// </summary>
    private static MachineMountComponent Card(GameFixture g, int machineID) =>
        ((MachineMountWin)g.Mode.GetWindowManager()!.Get(WindowID.MachineMountWin)!).List!.Cells<MachineMountComponentGroup>()
            .SelectMany(c => c.Machines).Single(c => c.Node.ActiveInHierarchy && c.MachineID == machineID);

    [Theory]
    // A free machine into the empty slot 1.
    [InlineData(MachineMountMode.MountMode, 1, Free, "0:0=0 0:1=1 1:0=3")]
    // Change mode: the slot's machine leaves, the chosen one takes its place.
    [InlineData(MachineMountMode.ChangeMode, 0, Free, "0:0=1 0:1=-1 1:0=3")]
    // From the other world factory into the empty slot: world 1 gives it up.
    [InlineData(MachineMountMode.MountMode, 1, Away, "0:0=0 0:1=3 1:0=-1")]
    // Into the occupied slot: the occupant goes to the other world factory in its place.
    [InlineData(MachineMountMode.ChangeMode, 0, Away, "0:0=3 0:1=-1 1:0=0")]
    public void Choosing_a_machine_mounts_changes_or_moves_it_and_the_save_says_so(MachineMountMode mode, int slot, int machine, string expected)
    {
        using var g = Placed();
        var windows = g.Mode.GetWindowManager()!;
        windows.Execute(new OpenMachineMountWinMsg(-1, 0, slot, mode));
        g.Run(0.6f);
        var card = Card(g, machine);
        Assert.True(card.Selectable);

        card.OnClick();
        g.Run(0.6f);
        // A machine that works in another world factory needs a confirmation, and the mount window
        // stays open after it. A free machine is mounted at once and the window closes.
        if (machine == Away)
        {
            // The move asks first, naming the factory the machine leaves.
            var replace = (MachineReplaceWin)windows.Get(WindowID.MachineReplaceWin)!;
            Assert.True(windows.IsOpen(WindowID.MachineReplaceWin));
            Assert.Equal("other 2", replace.Card!.TagShown);
            replace.OnClickOK();
            g.Run(0.6f);
            Assert.True(windows.IsOpen(WindowID.MachineMountWin));
        }
        else
        {
            Assert.False(windows.IsOpen(WindowID.MachineMountWin));
        }

        // The slots are read from a player rebuilt from JSON, so the result has to survive saving.
        var saved = UserInfo.FromJson(g.Player.GetJson());
        string Slot(int world, int s) => world + ":" + s + "=" + saved!.GetMountedMachineID(world, 0, s);
        Assert.Equal(expected, string.Join(" ", Slot(0, 0), Slot(0, 1), Slot(1, 0)));
        // The scene follows the selected world factory's slots.
        Assert.Equal(saved!.GetMountedMachineID(0, 0, slot), g.Mode.GetMachine(0, slot)?.MachineID ?? -1);
    }

    [Fact]
    public void A_machine_working_here_cannot_be_chosen_and_a_cancelled_move_changes_nothing()
    {
        using var g = Placed();
        var windows = g.Mode.GetWindowManager()!;
        // The whole save is taken as text before any window opens, so the comparison at the end
        // catches a change in any saved field.
        string before = g.Player.GetJson();
        windows.Execute(new OpenMachineMountWinMsg(-1, 0, 1, MachineMountMode.MountMode));
        g.Run(0.6f);

        // The window was opened for slot 1, but machine 0 already works in slot 0 of this world
        // factory, so its card is tagged and cannot be picked.
        var here = Card(g, 0);
        Assert.Equal(("here", false), (here.TagShown, here.Selectable));
        var away = Card(g, Away);
        Assert.Equal("other 2", away.TagShown);
        // The open message passed -1 as its first argument, and the card still targets the
        // selected world factory.
        Assert.Equal(g.Player.GetSelectedWorldFactory(), away.TargetWorldFactoryIndex);
        away.OnClick();
        g.Run(0.6f);
        ((MachineReplaceWin)windows.Get(WindowID.MachineReplaceWin)!).OnClickClose();
        g.Run(0.6f);

        Assert.False(windows.IsOpen(WindowID.MachineReplaceWin));
        Assert.True(windows.IsOpen(WindowID.MachineMountWin));
        Assert.Equal(before, g.Player.GetJson());
    }

    [Theory]
    // Exactly the material and the experience: one level up, both spent to 0, the effect plays.
    [InlineData(30, 5, 2, 0, 0, true)]
    // One donut short, or one exp short: refused, nothing spent.
    [InlineData(29, 5, 1, 29, 5, false)]
    [InlineData(30, 4, 1, 30, 4, false)]
    public void Training_takes_its_material_and_experience_or_nothing(int material, int exp, int level, int materialAfter, int expAfter, bool effect)
    {
        // The machine starts at level 1. The 5 experience it needs comes from the level 2 row of
        // the tuning table in Game.
        using var f = Game(p =>
        {
            p.AddMachine(Away);
            p.AddMachineExp(Away, exp);
            p.SetIntData(IntUserInfoIndex.MachineMaterial, material);
        });
        f.Windows.Execute(new OpenTrainWindowMsg(Away));
        Seconds(f, 0.6f);
        var training = (TrainingWin)f.Windows.Get(WindowID.TrainingWin)!;
        // Both amounts have to be reached before the button counts as affordable, so each refused
        // row misses just one of them by 1.
        Assert.Equal(material >= 30 && exp >= 5, training.TrainButton!.CanAfford);

        // The handler is called directly, whatever state the button is in, so the refusal must
        // come from the training itself. No time is stepped afterwards: the result has to be there
        // at once.
        training.OnClickTrain();

        Assert.Equal((level, materialAfter, expAfter),
            (f.Player.GetMachineLevel(Away), f.Player.GetIntData(IntUserInfoIndex.MachineMaterial), f.Player.GetMachineExp(Away)));
        Assert.Equal(effect, training.EffectPlaying);
    }

    [Fact]
    public void At_the_top_tuning_level_the_popup_shows_the_machine_it_was_opened_for_with_train_off()
    {
        using var f = Game(p =>
        {
            p.AddMachine(Free);
            p.AddMachine(Away);
            // The tuning table in Game ends at level 2, so one level up puts this machine at the
            // top. The 999 material rules out a shortage as the reason why training is off.
            p.MachineLevelUp(Away, 1);
            p.SetIntData(IntUserInfoIndex.MachineMaterial, 999);
        });
        f.Windows.Execute(new OpenTrainWindowMsg(Free));
        Seconds(f, 0.6f);
        var training = (TrainingWin)f.Windows.Get(WindowID.TrainingWin)!;
        Assert.Equal(Free, training.MachineID);
        // The window is closed and opened again for the other machine while the test keeps the
        // same TrainingWin object, so a machine left over from the first opening would show up
        // below.
        training.OnClickClose();
        Seconds(f, 0.6f);

        f.Windows.Execute(new OpenTrainWindowMsg(Away));
        Seconds(f, 0.6f);

        Assert.Equal(Away, training.MachineID);
        Assert.False(training.TrainButton!.Button.Interactable);
        // No experience was added to this machine, yet the gauge is full: the top level fills it,
        // not the experience.
        Assert.Equal(1f, training.Card!.GaugeShown);
        // Called although the button is off; levels and material must stay as they were.
        training.OnClickTrain();
        Assert.Equal((1, 2, 999), (f.Player.GetMachineLevel(Free), f.Player.GetMachineLevel(Away), f.Player.GetIntData(IntUserInfoIndex.MachineMaterial)));
    }

    [Fact]
    public void The_odds_rows_show_the_table_s_chances_and_mark_the_box_level()
    {
        using var f = Game(p => p.SetIntData(IntUserInfoIndex.BoxLevelGachaLevel, 2));
        var table = (LevelGachaBoxTable)f.Data.Tables.GetTable(TableIndex.LevelGachaBox)!;
        f.Windows.Execute(new OpenMachineGachaProbWinMsg());
        Seconds(f, 0.6f);
        var odds = (MachineGachaProbWin)f.Windows.Get(WindowID.MachineGachaProbWin)!;

        Assert.True(f.Windows.IsOpen(WindowID.MachineGachaProbWin));
        // Box levels count from 1 and the components from 0, hence level - 1.
        for (int level = 1; level <= table.GetMax(); level++)
        {
            var row = table.GetData(level)!;
            var shown = odds.Components[level - 1];
            Assert.Equal(level == 2, shown.IsCurrent);
            Assert.Equal("Lv." + level, shown.LevelShown);
            // The order of the chances has to match the indexes 0 to 4 of ProbShown. Both sides go
            // through the same Percent formatter, so this checks which chance lands in which
            // column and not how it is written.
            float[] chances = [row.GeneralMachineChance, row.AdvancedMachineChance, row.SuperMachineChance, row.LegendMachineChance, row.SuperLegendMachineChance];
            Assert.Equal(chances.Select(MachineGachaProbComponent.Percent), Enumerable.Range(0, 5).Select(shown.ProbShown));
        }

        // The loop stops at the last table level; this also covers any components beyond it.
        Assert.Single(odds.Components, c => c.IsCurrent);
    }
}
