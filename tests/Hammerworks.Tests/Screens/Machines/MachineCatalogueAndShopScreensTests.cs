/*
 * Drives the machine catalogue and the shop inside a running game and checks that tabs and scroll
 * position follow each other. Open shows a window through the game's window manager, and Run then
 * advances the game so that opening, scrolling and closing can finish before anything is read. Row
 * positions are looked up in the windows' own items, not written as numbers, so added rows do not
 * break the tests.
 */
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Machines;
using Hammerworks.Screens.Shop;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Machines;

public class MachineCatalogueAndShopScreensTests
{
    /// <summary>
    /// T has to be the window type that belongs to id, since the cast throws otherwise. The 0.6
    /// seconds let the window settle before the test uses it.
    /// </summary>
    private static T Open<T>(GameFixture g, WindowID id) where T : WindowBase
    {
        g.Mode.GetWindowManager()!.Open(id, true);
        g.Run(0.6f);
        return (T)g.Mode.GetWindowManager()!.Get(id)!;
    }

    [Fact]
    public void A_grade_tab_scrolls_to_its_first_machine_s_row_and_the_lit_tab_follows()
    {
        using var g = new GameFixture();
        var catalogue = Open<MachineInfoWin>(g, WindowID.MachineInfoWin);
        catalogue.OnClickMainToggle((int)MachineInfoWin.Mode.CollectionMode);
        g.Run(0.2f);
        // The two checks below prove that this is the first row of grade 2: its machine has that
        // grade and the one before it has another. They read row - 1, so grade 2 must not start
        // the list.
        int row = catalogue.GradePositions[2];
        var machines = (MachineTable)g.Mode.GetTable()!.GetTable(TableIndex.Machine)!;
        Assert.Equal(2, machines.GetData(catalogue.Items[row].MachineID)!.MachineGrade);
        Assert.NotEqual(2, machines.GetData(catalogue.Items[row - 1].MachineID)!.MachineGrade);

        catalogue.OnClickToggle(2);
        g.Run(0.8f);

        // The list position is a float and may stop slightly off a whole row, so it is rounded
        // before the comparison.
        Assert.Equal(row, (int)MathF.Round(catalogue.List!.Position()));
        Assert.Equal(2, catalogue.LitGradeTab);
    }

    [Fact]
    public void Cards_show_what_is_owned_the_top_tuning_level_reads_full_and_closing_forgets_the_new_marks()
    {
        using var g = new GameFixture();
        var tuning = (MachineTuningExpTable)g.Mode.GetTable()!.GetTable(TableIndex.MachineTuningExp)!;
        g.Player.AddMachine(0);
        // A machine starts at level 1, so raising it by the maximum less one puts it on the top
        // level.
        g.Player.MachineLevelUp(0, tuning.GetMax() - 1);
        var catalogue = Open<MachineInfoWin>(g, WindowID.MachineInfoWin);
        catalogue.OnClickMainToggle((int)MachineInfoWin.Mode.CollectionMode);
        g.Run(0.2f);
        // Inactive cells are filtered out first, because Single below throws if a second cell
        // carries the same machine.
        var cells = catalogue.List!.Cells<MachineStatComponent>().Where(c => c.Node.ActiveInHierarchy).ToList();
        var top = cells.Single(c => c.GetMachineID() == 0);
        var missing = cells.First(c => c.GetMachineID() != 0);

        Assert.True(top.Have);
        Assert.Equal(1f, top.GaugeShown);
        // The gauge is full at the top level, yet there is no further level to train to, so no
        // badge appears.
        Assert.False(top.TrainBadge);
        Assert.True(top.NewBadge);
        Assert.True(catalogue.NewMark(0));
        Assert.False(missing.Have);
        Assert.Equal("box_bg6", missing.BackgroundShown);

        g.Mode.GetWindowManager()!.Execute(new CloseWindowMsg(WindowID.MachineInfoWin));
        g.Run(0.5f);
        Assert.Empty(g.Player.GetNewMachines());
    }

    [Fact]
    public void A_shop_tab_jumps_to_its_section_and_the_lit_tab_follows_the_scroll()
    {
        using var g = new GameFixture();
        var shop = Open<ShopWin>(g, WindowID.ShopWin);
        int etc = shop.Items.ToList().FindIndex(i => i.ShopType == ShopWinIndex.Etc);
        int diamonds = shop.Items.ToList().FindIndex(i => i.ShopType == ShopWinIndex.Diamond);
        // FindIndex returns -1 for a missing section. Requiring diamonds above 0 also means the
        // tab click has to move the list away from its top.
        Assert.True(diamonds > 0 && etc > diamonds);

        shop.OnClickToggle((int)ShopWinIndex.Diamond);
        g.Run(0.8f);

        Assert.Equal(diamonds, (int)MathF.Round(shop.List!.Position()));
        Assert.Equal(1, shop.LitTab);

        // This scrolls the list directly without touching a tab, so the lit tab can change only by
        // following the position.
        shop.List!.ScrollTo(0, 0f, Hammerworks.Engine.Tweening.Ease.Linear, ListAlignment.Upper);
        g.Run(0.1f);
        Assert.Equal(0, shop.LitTab);
    }
}
