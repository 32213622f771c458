/*
 * Checks the messages that fill cells and buttons of the production screens, and the refusals of
 * these and of the messages that open windows. The first tests compare the text a FakeCell wrote
 * down with the expected one. The refusal test picks a command by name in Refuse, lets the engine
 * run on, and then proves that the player data, the fake windows and the open state of each listed
 * window are unchanged.
 */
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;

namespace Hammerworks.Tests.Commands.Production;

public class CellRefreshAndRefusalTests
{
    [Theory]
    // Line 0 makes group 1 at step 3; group 1 opens at factory level 5; no level opens group 7.
    [InlineData(1, "product 2 opens 5 order 3 selected True")]
    [InlineData(7, "product 0 opens -1 order -2 selected False")]
    public void A_product_cell_gets_the_group_speed_opening_level_and_order(int group, string expected)
    {
        using var f = new CommandFixture(p =>
        {
            p.SetSupplierProduct(0, 0, 1);
            p.SetProductOrder(0, 1, 3);
        });
        var cell = new FakeCell();

        Assert.True(new RefreshProductMsg(cell, new SelectProductComponentScrollItemData(group, 0)).Execute(null, f.Mode));

        // Group 7 is no failure: the command still succeeds and passes -1 for the opening level
        // that does not exist and -2 for the order.
        Assert.Equal(expected, cell.Last);
    }

    [Fact]
    public void A_product_cell_without_data_shows_the_locked_look()
    {
        using var f = new CommandFixture();
        var cell = new FakeCell { Last = "stale" };

        // The result is false, yet the cell is changed: the old text must give way to the locked
        // look, so a reused cell does not keep showing its former product.
        Assert.False(new RefreshProductMsg(cell, null).Execute(null, f.Mode));

        Assert.Equal("locked 0", cell.Last);
    }

    [Theory]
    [InlineData(true, "Lv.3")]
    [InlineData(false, "stale")]
    public void A_slot_button_shows_the_slot_level_only_while_a_machine_runs(bool running, string expected)
    {
        using var f = new CommandFixture(p => p.SetSlotLevel(0, 0, 1, 3));
        var button = new FakeCell { SlotIndex = 1, IsRunning = running, Last = "stale" };

        Assert.True(new RefreshProductionLineSlotBtnToGameModeMsg(button, 0).Execute(null, f.Mode));

        Assert.Equal(expected, button.Last);
    }

    /// <summary>
    /// Used twice by the refusal test: a fake is installed under each of these ids, and each must
    /// still be closed at the end. A command that opens another window needs its id added here.
    /// </summary>
    private static readonly WindowID[] Windows =
    {
        WindowID.MachineMountWin, WindowID.MachineReplaceWin, WindowID.ManagerDetailInfoWin, WindowID.ManagerReplaceWin, WindowID.ManagerFireWin,
    };

    /// <summary>Each command short of its window, cell, row or state; a fake window stands under <c>installed</c> when given.</summary>
    private static bool Refuse(string name, CommandFixture f) => name switch
    {
        "mount list without its window" => new OpenMachineMountWinMsg(0, 0, 1, MachineMountMode.MountMode).Execute(null, f.Windows),
        "replace of a free machine" => new OpenMachineReplaceWinToGameModeMsg(0, 0, CommandFixture.Hammer, 0, 0, 1).Execute(null, f.Mode),
        "replace of an unknown machine" => new OpenMachineReplaceWinToGameModeMsg(0, 0, 99, 0, 0, 1).Execute(null, f.Mode),
        "detail without a manager" => new OpenManagerDetailInfoWinToGameModeMsg(null).Execute(null, f.Mode),
        "manager replace of an unknown row" => new OpenManagerReplaceWinToGameModeMsg(1, 0, 11, 42, 0, 0).Execute(null, f.Mode),
        "fire without a manager" => new OpenManagerFireWinMsg(null).Execute(null, f.Windows),
        "mount cell missing" => new RefreshMachineMountComponentMsg(null, 0, 0, 0, CommandFixture.Hammer, 0, 0, 1).Execute(null, f.Mode),
        "manager cell missing" => new RefreshManagerMountComponentMsg(null, 11).Execute(null, f.Mode),
        "catalogue cell missing" => new RefreshMachineStatComponentMsg(null, new MachineScrollItemData(CommandFixture.Hammer)).Execute(null, f.Mode),
        "stat cell missing" => new RefreshMachineStatComponentType2Msg(null, CommandFixture.Hammer, 2, 0).Execute(null, f.Mode),
        "product cell missing" => new RefreshProductMsg(null, new SelectProductComponentScrollItemData(0, 0)).Execute(null, f.Mode),
        "slot button missing" => new RefreshProductionLineSlotBtnToGameModeMsg(null, 0).Execute(null, f.Mode),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// The names must match the arms of Refuse letter for letter; an unknown one throws, so a
    /// mistyped case fails instead of passing as a refusal. The first case alone runs without the
    /// fake windows, since their absence is what it tests.
    /// </summary>
    [Theory]
    [InlineData("mount list without its window", false)]
    [InlineData("replace of a free machine", true)]
    [InlineData("replace of an unknown machine", true)]
    [InlineData("detail without a manager", true)]
    [InlineData("manager replace of an unknown row", true)]
    [InlineData("fire without a manager", true)]
    [InlineData("mount cell missing", true)]
    [InlineData("manager cell missing", true)]
    [InlineData("catalogue cell missing", true)]
    [InlineData("stat cell missing", true)]
    [InlineData("product cell missing", true)]
    [InlineData("slot button missing", true)]
    public void A_refused_command_fills_nothing_opens_nothing_and_changes_nothing(string name, bool withWindows)
    {
        // Everything except the missing piece is present, so each refusal has the intended cause.
        // The hammer is owned but not placed, and manager 11 really works in factory 1, which
        // leaves the unknown 42 as the reason why its replacement is refused.
        using var f = new CommandFixture(p =>
        {
            p.AddMachine(CommandFixture.Hammer);
            p.AddNewFactory(1);
            p.AddNewManager(new ManagerStat(11, 0, "a", 1, 1, 1));
            p.PlacementManager(1, 0, 11);
        });
        // Without windows this list is empty and the two checks over the fakes pass trivially; the
        // returned false, the snapshot and the closed windows then carry the test.
        var fakes = withWindows ? Windows.Select(id => FakeMountWindow.Install(f, id)).ToList() : new List<FakeMountWindow>();
        string before = f.Snapshot();

        Assert.False(Refuse(name, f));
        // Ten frames of a sixtieth of a second give an opening or filling that was put off to a
        // later frame time to show up before the asserts.
        for (int i = 0; i < 10; i++)
        {
            f.Engine.Step(1f / 60f);
        }

        Assert.Equal(before, f.Snapshot());
        Assert.All(fakes, w => Assert.Empty(w.Calls));
        // The cell of a fake window starts with no text, so null means that nothing was written
        // into it.
        Assert.All(fakes, w => Assert.Null(w.Cell.Last));
        Assert.All(Windows, id => Assert.False(f.Windows.IsOpen(id)));
    }
}
