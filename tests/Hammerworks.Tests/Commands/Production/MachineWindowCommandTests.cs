/*
 * Checks the machine window commands: the cells and windows they fill, and whether the windows end
 * up open. Each test builds a CommandFixture whose callback prepares the player, hands a fake cell
 * or fake window to the command, runs it, then compares the one text line the fake wrote down.
 * That line holds the arguments in the order the fake prints them, so an expected string reads as
 * a list of values. Fake windows are installed after the fixture exists and before the command
 * runs, and window state is read only after the engine has been stepped.
 */
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Commands.Production;

public class MachineWindowCommandTests
{
    /// <summary>
    /// The expected strings show this machine with ID 3, as in "machine 0 0 0 3" and "type1 3".
    /// </summary>
    private const int Hammer = CommandFixture.Hammer;

    /// <summary>
    /// Steps the engine ten times by a sixtieth of a second, about 0.17 seconds in all, so that
    /// what a command set going in the windows has happened before IsOpen is read.
    /// </summary>
    private static void Frames(CommandFixture f)
    {
        for (int i = 0; i < 10; i++)
        {
            f.Engine.Step(1f / 60f);
        }
    }

    [Theory]
    // Mounted in the selected world factory; the carried target world factory (9) is not what the cell gets:
    // its target is the selected world factory, where a chosen machine really goes.
    [InlineData(0, 0, 0, 0, Hammer, "machine 0 0 0 3 -> 0 1 1 grade 0 lv 1 mounted True same True")]
    // A free machine is listed under -1 and the target slot.
    [InlineData(-1, -1, 1, 1, Hammer, "machine -1 1 1 3 -> 0 1 1 grade 0 lv 1 mounted False same False")]
    // Working in another world factory: moved, it comes here.
    [InlineData(1, 1, 0, 0, Hammer, "machine 1 0 0 3 -> 0 1 1 grade 0 lv 1 mounted True same False")]
    [InlineData(-1, -1, 1, 1, -1, "empty")]
    [InlineData(-1, -1, 1, 1, 99, "empty")]
    public void A_mount_cell_gets_the_machine_its_place_and_whether_it_is_here(int mountedIn, int world, int line, int slot, int machine, string expected)
    {
        using var f = new CommandFixture(p =>
        {
            p.AddNewFactory(1);
            p.AddMachine(Hammer);
            if (mountedIn >= 0)
            {
                p.OpenFactory(mountedIn, 0);
                p.OpenSlot(mountedIn, 0, 0);
                Assert.True(p.MountMachine(mountedIn, 0, 0, Hammer));
            }
        });
        // A cell the command never touched would keep "stale" and match no expected string.
        var cell = new FakeCell { Last = "stale" };

        f.Run(new RefreshMachineMountComponentMsg(cell, world, line, slot, machine, 9, 1, 1));

        Assert.Equal(expected, cell.Last);
    }

    [Fact]
    public void The_replace_window_names_the_world_factory_the_machine_leaves()
    {
        using var f = new CommandFixture(p =>
        {
            p.AddNewFactory(1);
            p.AddMachine(Hammer);
            p.OpenFactory(1, 0);
            p.OpenSlot(1, 0, 0);
            Assert.True(p.MountMachine(1, 0, 0, Hammer));
        });
        var window = FakeMountWindow.Install(f, WindowID.MachineReplaceWin);

        f.Run(new OpenMachineReplaceWinToGameModeMsg(0, 0, Hammer, 0, 0, 1));
        Frames(f);

        Assert.Equal("machine 1 0 0 3 -> 0 0 1 grade 0 lv 1 mounted True same False", window.Cell.Last);
        Assert.Equal(new[] { "machine replace  1 0" }, window.Calls);
        Assert.True(f.Windows.IsOpen(WindowID.MachineReplaceWin));
    }

    /// <summary>
    /// The same message object is executed twice. It returns true both times, so closing counts as
    /// success just as opening does. Frames are stepped after each call, before the window's state
    /// is read.
    /// </summary>
    [Fact]
    public void Opening_the_mount_list_twice_closes_it()
    {
        using var f = new CommandFixture();
        var window = FakeMountWindow.Install(f, WindowID.MachineMountWin);
        var open = new OpenMachineMountWinMsg(0, 0, 1, MachineMountMode.MountMode);

        Assert.True(open.Execute(null, f.Windows));
        Frames(f);
        Assert.True(f.Windows.IsOpen(WindowID.MachineMountWin));

        Assert.True(open.Execute(null, f.Windows));
        Frames(f);
        Assert.False(f.Windows.IsOpen(WindowID.MachineMountWin));
        Assert.Equal("mount MountMode 0 0 1", window.Calls[0]);
    }

    /// <summary>
    /// The two rows stand on either side of the limit: 29 material is too little and 30 is enough,
    /// even with 0 of the 5 experience points needed.
    /// </summary>
    [Theory]
    [InlineData(29, 1, "type1 3 mounted False lv 1 exp 1/5 new True train False")]
    // The train mark looks at the material only.
    [InlineData(30, 0, "type1 3 mounted False lv 1 exp 0/5 new True train True")]
    public void A_catalogue_cell_gets_the_next_tuning_needs(int material, int exp, string expected)
    {
        using var f = new CommandFixture(p =>
        {
            p.AddMachine(Hammer);
            p.AddMachineExp(Hammer, exp);
            p.SetIntData(IntUserInfoIndex.MachineMaterial, material);
        });
        var cell = new FakeCell();

        f.Run(new RefreshMachineStatComponentMsg(cell, new MachineScrollItemData(Hammer)));

        Assert.Equal(expected, cell.Last);
    }

    /// <summary>
    /// Five experience points and 30 material take the machine from level 1 to 2, where the cell
    /// shows "exp 0/0".
    /// </summary>
    [Fact]
    public void A_catalogue_cell_at_the_last_tuning_can_never_train()
    {
        using var f = new CommandFixture(p =>
        {
            p.AddMachine(Hammer);
            p.AddMachineExp(Hammer, 5);
            p.SetIntData(IntUserInfoIndex.MachineMaterial, 30);
        });
        f.Run(new MachineLevelUpgradeMsg(Hammer));
        Assert.Equal(2, f.Player.GetMachineLevel(Hammer));
        // Set after the upgrade, so a lack of material can't be the reason for the False that
        // follows.
        f.Player.SetIntData(IntUserInfoIndex.MachineMaterial, int.MaxValue - 1);
        var cell = new FakeCell();

        f.Run(new RefreshMachineStatComponentMsg(cell, new MachineScrollItemData(Hammer)));

        Assert.EndsWith("lv 2 exp 0/0 new True train False", cell.Last);
    }

    /// <summary>
    /// The cell gets the row of the asked level, and "next none" when there is no row after it. The
    /// experience, 4, is passed through from the message. A level or machine the command can't use
    /// gives the invalid look.
    /// </summary>
    [Theory]
    [InlineData(Hammer, 2, "type2 3 row 2 next none lv 2 exp 4")]
    [InlineData(Hammer, 1, "invalid")]
    [InlineData(99, 2, "invalid")]
    public void A_window_stat_cell_gets_the_tuning_rows_of_its_level(int machine, int level, string expected)
    {
        using var f = new CommandFixture();
        var cell = new FakeCell { Last = "stale" };

        f.Run(new RefreshMachineStatComponentType2Msg(cell, machine, level, 4));

        Assert.Equal(expected, cell.Last);
    }

    [Fact]
    public void An_unknown_catalogue_machine_shows_the_invalid_look()
    {
        using var f = new CommandFixture();
        var cell = new FakeCell { Last = "stale" };

        f.Run(new RefreshMachineStatComponentMsg(cell, new MachineScrollItemData(99)));
        Assert.Equal("invalid", cell.Last);

        // Put back to "stale" so that the second "invalid" must come from the null item and not
        // from the run before.
        cell.Last = "stale";
        f.Run(new RefreshMachineStatComponentMsg(cell, null));
        Assert.Equal("invalid", cell.Last);
    }
}
