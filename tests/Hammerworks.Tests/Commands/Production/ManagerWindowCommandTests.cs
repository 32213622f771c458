/*
 * Checks what the manager windows and list cells are told about a manager and which window a
 * command chooses to open. WithManager prepares the player and the grade table, the fakes record
 * each fill as text, and the tests compare that text. The choice between the detail and the
 * replace window depends on where the manager works, so tests install both and check that the
 * other one stayed unused.
 */
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Tests.Commands.Progression;

namespace Hammerworks.Tests.Commands.Production;

public class ManagerWindowCommandTests
{
    /// <summary>
    /// Inside this class the name means this number and not the system type Guid.
    /// </summary>
    private const long Guid = 11;

    /// <summary>Two world factories, one manager (total stat 3, grade 2) placed where asked (-1: nowhere).</summary>
    private static CommandFixture WithManager(int world, int line)
    {
        var f = new CommandFixture(p =>
        {
            p.AddNewFactory(1);
            p.AddNewManager(new ManagerStat(Guid, 0, "a", 1, 1, 1));
            if (world >= 0)
            {
                p.PlacementManager(world, line, Guid);
            }
        });
        // Grade bounds include both ends. The manager's three stats of 1 add up to 3, just past
        // the first row's 2, so it falls in the second row and shows grade_b.
        f.Data.Table<ManagerGradeTable, ManagerGradeTableData>(TableIndex.ManagerGrade,
            new ManagerGradeTableData { GradeID = 1, OverallSkillMin = 0, OverallSkillMax = 2, GradeIconName = "grade_c" },
            new ManagerGradeTableData { GradeID = 2, OverallSkillMin = 3, OverallSkillMax = 10, GradeIconName = "grade_b" });
        return f;
    }

    private static void Frames(CommandFixture f)
    {
        for (int i = 0; i < 10; i++)
        {
            f.Engine.Step(1f / 60f);
        }
    }

    /// <summary>
    /// A free manager is reported at -1 -1, whatever line the row names, since nothing was placed.
    /// In the last two rows manager 11 does work at 0 2, so the empty look comes from the guid
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData(0, 2, Guid, "manager 11 grade_b at 0 2 same True working True")]
    [InlineData(1, 3, Guid, "manager 11 grade_b at 1 3 same False working True")]
    [InlineData(-1, 0, Guid, "manager 11 grade_b at -1 -1 same False working False")]
    // An empty place in the list and a guid the player does not hold.
    [InlineData(0, 2, -1L, "empty")]
    [InlineData(0, 2, 99L, "empty")]
    public void A_manager_cell_gets_the_manager_and_where_it_works(int world, int line, long guid, string expected)
    {
        using var f = WithManager(world, line);
        var cell = new FakeCell { Last = "stale" };

        f.Run(new RefreshManagerMountComponentMsg(cell, guid));

        Assert.Equal(expected, cell.Last);
    }

    [Fact]
    public void A_cell_without_its_record_is_not_filled()
    {
        using var f = WithManager(0, 2);
        // The command needs a cell that holds a record. With null it returns false and leaves the
        // cell alone, which is why FakeCell starts with a blank record for the other tests.
        var cell = new FakeCell { Stat = null, Last = "stale" };

        Assert.False(new RefreshManagerMountComponentMsg(cell, Guid).Execute(null, f.Mode));
        Assert.Equal("stale", cell.Last);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 2)]
    public void Details_of_a_manager_free_or_working_here_open_the_detail_window(int world, int line)
    {
        using var f = WithManager(world, line);
        var detail = FakeMountWindow.Install(f, WindowID.ManagerDetailInfoWin);
        var list = FakeMountWindow.Install(f, WindowID.ManagerWin);
        var replace = FakeMountWindow.Install(f, WindowID.ManagerReplaceWin);
        // The manager list's FactoryIndex supplies the selected line, so this 1 comes back as the
        // last number of the detail call.
        list.FactoryIndex = 1;

        f.Run(new OpenManagerDetailInfoWinToGameModeMsg(f.Player.GetManager(Guid)));
        Frames(f);

        Assert.Equal(new[] { $"detail 11 0 2 {world} 1" }, detail.Calls);
        Assert.True(f.Windows.IsOpen(WindowID.ManagerDetailInfoWin));
        Assert.Empty(replace.Calls);
    }

    [Fact]
    public void Details_of_a_manager_working_elsewhere_ask_to_move_it_instead()
    {
        using var f = WithManager(1, 3);
        var detail = FakeMountWindow.Install(f, WindowID.ManagerDetailInfoWin);
        var list = FakeMountWindow.Install(f, WindowID.ManagerWin);
        var replace = FakeMountWindow.Install(f, WindowID.ManagerReplaceWin);
        // Becomes the line the manager would move to, the last number of the replace call.
        list.FactoryIndex = 2;

        f.Run(new OpenManagerDetailInfoWinToGameModeMsg(f.Player.GetManager(Guid)));
        Frames(f);

        Assert.Empty(detail.Calls);
        Assert.False(f.Windows.IsOpen(WindowID.ManagerDetailInfoWin));
        Assert.Equal(new[] { "manager replace 11 0 1 3 0 2" }, replace.Calls);
        // The cell inside the replace window is filled as well, with the place where the manager
        // still works, because nothing has moved yet.
        Assert.Equal("manager 11 grade_b at 1 3 same False working True", replace.Cell.Last);
        Assert.True(f.Windows.IsOpen(WindowID.ManagerReplaceWin));
    }

    [Fact]
    public void The_fire_window_gets_the_manager_and_opens()
    {
        using var f = new ProgressionFixture();
        f.Player.AddNewManager(new ManagerStat(Guid, 0, "a", 1, 1, 1));
        // Uses the overload that takes the window manager, as this test runs on a
        // ProgressionFixture.
        var fire = FakeMountWindow.Install(f.Windows, WindowID.ManagerFireWin);

        Assert.True(f.Run(new OpenManagerFireWinMsg(f.Player.GetManager(Guid))));
        f.Frames();

        Assert.Equal(new[] { "fire 11" }, fire.Calls);
        Assert.True(f.Windows.IsOpen(WindowID.ManagerFireWin));
    }
}
