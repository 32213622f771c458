/*
 * Drives the manager list and its popups through whole actions and compares the resulting player
 * data and open windows. State builds a player from a short placement text, OpenList and Tap send
 * the commands that open windows, and Summary turns the saved data back into the same short
 * notation, so a table row reads as before and after. The list is opened for a line first, because
 * placing, moving and removing act on that line. Frames run after a command or click so that
 * windows have opened or closed before they are read. Further tests cover the list's row count,
 * opening without a line, and the hire label.
 */
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Managers;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Screens.Managers;

public class ManagerWindowTests
{
    private const long A = 11;
    private const long B = 22;

    /// <summary>
    /// World factories 0 (selected) and 1; managers A and B hired (plus <paramref name="extra"/> more), placed as
    /// "world:line=A|B" entries say, and the given diamonds.
    /// </summary>
    private static FeatureScreenFixture State(int diamonds, string placements = "", int extra = 0) => new(player: p =>
    {
        // World 1 is there so that a manager can work outside the selected world, which is what
        // makes a tap ask about a move.
        p.AddNewFactory(1);
        p.SetIntData(IntUserInfoIndex.Diamond, diamonds);
        p.AddNewManager(new ManagerStat(A, 0, "a", 1, 1, 1));
        p.AddNewManager(new ManagerStat(B, 0, "b", 1, 1, 1));
        // GUIDs from 1000 up stay clear of A and B. With extra at 98 the player holds 100
        // managers, at 99 he holds 101.
        for (int i = 0; i < extra; i++)
            p.AddNewManager(new ManagerStat(1000 + i, 0, "x", 1, 1, 1));
        // Dropping empty entries lets the default "" place nobody.
        foreach (var entry in placements.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            var place = parts[0].Split(':');
            p.PlacementManager(int.Parse(place[0]), int.Parse(place[1]), parts[1] == "A" ? A : B);
        }
    });

    /// <summary>The saved state in a few words: diamonds, managers held (first two named) and who works where.</summary>
    private static string Summary(UserInfo saved)
    {
        var lines = new List<string>();
        // World first, then line, so expected strings must list placements in that order: "0:1=A
        // 1:3=B".
        for (int world = 0; world < 2; world++)
        {
            for (int line = 0; line < 4; line++)
            {
                long guid = saved.GetManagerByFactoryIndex(world, line);
                // A negative GUID means nobody works on the line.
                if (guid >= 0)
                    lines.Add($"{world}:{line}={Name(guid)}");
            }
        }

        // Two names are enough to show order: A and B are added first and new hires come after
        // them, and once A is fired B stands first.
        var named = saved.GetAllManagers().Take(2).Select(m => Name(m.GUID));
        // TrimEnd drops the space left at the end when nobody is placed.
        return $"dia {saved.GetIntData(IntUserInfoIndex.Diamond)} held {saved.GetTotalManagerNum()} ({string.Join(",", named)}) {string.Join(" ", lines)}".TrimEnd();
    }

    private static string Name(long guid) => guid == A ? "A" : guid == B ? "B" : "new";

    private static void OpenList(FeatureScreenFixture f, int line)
    {
        Assert.True(f.Run(new OpenManagerWinMsg(line)));
        f.Frames();
    }

    /// <summary>
    /// Which window opens depends on where the manager works: the detail for one who is idle or on
    /// the selected world, the replace window for one on another world. Callers must pick the
    /// window that matches their placements.
    /// </summary>
    private static void Tap(FeatureScreenFixture f, long guid)
    {
        f.Run(new OpenManagerDetailInfoWinToGameModeMsg(f.Player.GetManager(guid)));
        f.Frames();
    }

    [Theory]
    // Hire from the list: the price exactly, one short, and the limit (100 held may hire the 101st, 101 may not).
    [InlineData("hire", 50, "", 0, "dia 0 held 3 (A,B)", WindowID.ManagerEmployWin)]
    [InlineData("hire", 49, "", 0, "dia 49 held 2 (A,B)", null)]
    [InlineData("hire", 500, "", 98, "dia 450 held 101 (A,B)", WindowID.ManagerEmployWin)]
    [InlineData("hire", 500, "", 99, "dia 500 held 101 (A,B)", WindowID.AlertPopupWin)]
    // Retry from the hire result is charged again and meets the same limit.
    [InlineData("retry", 100, "", 0, "dia 0 held 4 (A,B)", WindowID.ManagerEmployWin)]
    [InlineData("retry", 500, "", 98, "dia 450 held 101 (A,B)", WindowID.AlertPopupWin)]
    // Place an idle manager on the list's line (1), also over a manager working there, who becomes idle.
    [InlineData("place A", 0, "", 0, "dia 0 held 2 (A,B) 0:1=A", null)]
    [InlineData("place A", 0, "0:1=B", 0, "dia 0 held 2 (A,B) 0:1=A", null)]
    // Remove from the detail takes the manager off its own line (2), not the list's line (1).
    [InlineData("remove A", 0, "0:2=A 0:1=B", 0, "dia 0 held 2 (A,B) 0:1=B", WindowID.ManagerWin)]
    // The list's remove button frees the list's line; on an empty line it changes nothing.
    [InlineData("remove line", 0, "0:1=B 0:2=A", 0, "dia 0 held 2 (A,B) 0:2=A", WindowID.ManagerWin)]
    [InlineData("remove line", 0, "0:2=A", 0, "dia 0 held 2 (A,B) 0:2=A", WindowID.ManagerWin)]
    // A manager of world factory 1 moves to the list's line and trades places with the manager there.
    [InlineData("move A", 0, "1:3=A 0:1=B", 0, "dia 0 held 2 (A,B) 0:1=A 1:3=B", WindowID.ManagerWin)]
    [InlineData("move A", 0, "1:3=A", 0, "dia 0 held 2 (A,B) 0:1=A", WindowID.ManagerWin)]
    // Cancelling the move changes nothing.
    [InlineData("cancel move A", 0, "1:3=A", 0, "dia 0 held 2 (A,B) 1:3=A", WindowID.ManagerWin)]
    // Fire refunds an idle manager, and the managers after it move up; a working one cannot be fired.
    [InlineData("fire A", 5, "", 0, "dia 15 held 1 (B)", WindowID.ManagerWin)]
    [InlineData("fire A", 5, "0:2=A", 0, "dia 5 held 2 (A,B) 0:2=A", WindowID.ManagerFireWin)]
    public void Manager_screens_hire_place_move_and_fire_into_the_saved_state(string action, int diamonds, string placements, int extra, string expected, WindowID? openAfter)
    {
        using var f = State(diamonds, placements, extra);
        OpenList(f, 1);
        var list = f.Window<ManagerWin>(WindowID.ManagerWin);
        // The action word of a table row must match a case here exactly; there is no default
        // branch.
        switch (action)
        {
            case "hire":
                list.OnClickHireManager();
                break;
            case "retry":
                // Stands in for a first hire: the price is taken and a manager added by hand, so
                // the retry is tested alone. From 100 diamonds this leaves 50 and three managers,
                // and the retry then leaves 0 and four. With 98 extra it makes 101 held, so the
                // retry is refused and 450 diamonds stay.
                f.Diamonds -= FeatureScreenFixture.HireDiamonds;
                f.Player.AddNewManager(new ManagerStat(5000, 0, "y", 1, 1, 1));
                var employ = f.Window<ManagerEmployWin>(WindowID.ManagerEmployWin);
                // The window gets its manager before it is opened, and frames run before the click
                // on retry.
                employ.SetData(f.Player.GetManager(5000)!);
                f.Windows.Open(WindowID.ManagerEmployWin, true);
                f.Frames();
                employ.OnClickRetry();
                break;
            case "place A":
                Tap(f, A);
                f.Window<ManagerDetailInfoWin>(WindowID.ManagerDetailInfoWin).OnClickPlacement();
                break;
            case "remove A":
                Tap(f, A);
                f.Window<ManagerDetailInfoWin>(WindowID.ManagerDetailInfoWin).OnClickDisplacement();
                break;
            case "remove line":
                list.OnClickDisplacement();
                break;
            case "move A":
                Tap(f, A);
                f.Window<ManagerReplaceWin>(WindowID.ManagerReplaceWin).OnClickOK();
                break;
            case "cancel move A":
                Tap(f, A);
                f.Window<ManagerReplaceWin>(WindowID.ManagerReplaceWin).OnClickClose();
                break;
            case "fire A":
                Tap(f, A);
                f.Window<ManagerDetailInfoWin>(WindowID.ManagerDetailInfoWin).OnClickFire();
                // Firing takes two clicks, the detail's button and then the fire window's, with
                // frames between them for the second window to open. The refund takes 5 diamonds
                // to 15.
                f.Frames();
                f.Window<ManagerFireWin>(WindowID.ManagerFireWin).OnClickFire();
                break;
        }

        f.Frames();
        // Compares what f.Saved() returns and not the live player, so a change that never reached
        // the save fails here.
        Assert.Equal(expected, Summary(f.Saved()));
        // A null in the last column skips this check; it does not claim that no window is open.
        if (openAfter is { } open)
            Assert.True(f.IsOpen(open), open + " should be open");
        // Every popup of a finished step has closed; the list closes only after a placement.
        foreach (var popup in new[] { WindowID.ManagerDetailInfoWin, WindowID.ManagerReplaceWin })
            Assert.False(f.IsOpen(popup), popup + " should be closed");
        // Goes by the action's first word, so "place A" expects a closed list, while a refused
        // hire or a cancelled move expects it still open.
        Assert.Equal(!action.StartsWith("place", StringComparison.Ordinal), f.IsOpen(WindowID.ManagerWin));
    }

    /// <summary>
    /// Rows are half the managers held, rounded up, and never fewer than three: 7 managers need 4
    /// rows, while 5 or 6 fit in 3 and 0 still gives 3.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    [InlineData(7, 4)]
    [InlineData(10, 5)]
    public void The_list_shows_two_managers_a_row_and_at_least_three_rows(int held, int rows)
    {
        using var f = new FeatureScreenFixture(player: p =>
        {
            for (int i = 0; i < held; i++)
                p.AddNewManager(new ManagerStat(100 + i, 0, "m", 1, 1, 1));
        });
        OpenList(f, 0);
        var list = f.Window<ManagerWin>(WindowID.ManagerWin);

        Assert.Equal(rows, list.Rows.Count);
        // Flattens the rows to GUIDs from left to right, with -1 for a missing manager. Five
        // managers in three rows give 100 to 104 and then one -1.
        var cards = list.Rows.SelectMany(r => new[] { r.stat1?.GUID ?? -1, r.stat2?.GUID ?? -1 }).ToList();
        // Managers must appear in the order they were added, with no gap before the last of them.
        Assert.Equal(Enumerable.Range(0, held).Select(i => 100L + i), cards.Take(held));
        Assert.All(cards.Skip(held), guid => Assert.Equal(-1, guid));
    }

    /// <summary>
    /// Covers the list shrinking while it is open: eight managers fill four rows, the two left need
    /// one, and the minimum of three applies again.
    /// </summary>
    [Fact]
    public void After_firing_down_to_two_managers_the_list_shows_three_rows_again()
    {
        using var f = new FeatureScreenFixture(player: p =>
        {
            for (int i = 0; i < 8; i++)
                p.AddNewManager(new ManagerStat(100 + i, 0, "m", 1, 1, 1));
        });
        OpenList(f, 0);
        var list = f.Window<ManagerWin>(WindowID.ManagerWin);
        Assert.Equal(4, list.Rows.Count);

        // Removes 100 to 105 straight from the player data, past the fire window, so the refresh
        // command below is what redraws the list.
        for (int i = 0; i < 6; i++)
            f.Player.RemoveManager(100 + i);
        f.Run(new RefreshManagerWin());

        Assert.Equal(3, list.Rows.Count);
        // The two managers left move up from the last row to the first.
        Assert.Equal((106L, 107L), (list.Rows[0].stat1!.GUID, list.Rows[0].stat2!.GUID));
    }

    [Fact]
    public void The_list_opens_only_for_a_line()
    {
        using var f = new FeatureScreenFixture();
        // Opened directly, without OpenManagerWinMsg, the window has been given no line and does
        // not stay open.
        f.Windows.Open(WindowID.ManagerWin, true);
        f.Frames();
        Assert.False(f.IsOpen(WindowID.ManagerWin));

        OpenList(f, 2);
        Assert.True(f.IsOpen(WindowID.ManagerWin));
        f.Window<ManagerWin>(WindowID.ManagerWin).OnClickClose();
        f.Frames();
        // Closing sets the line back to -1, so the line of the last visit is not kept.
        Assert.Equal(-1, f.Window<ManagerWin>(WindowID.ManagerWin).FactoryIndex);
    }

    /// <summary>
    /// A free step of -1 starts no tutorial. Step 13 makes the hire free even with 0 diamonds; step
    /// 12 still charges the full price.
    /// </summary>
    [Theory]
    // Free tutorial step, diamonds, label, charged
    [InlineData(-1, 50, "50", true, 0)]
    [InlineData(-1, 49, "49", false, 49)]
    [InlineData(12, 50, "50", true, 0)]
    [InlineData(13, 0, "FREE", true, 0)]
    public void The_hire_label_says_free_exactly_when_the_hire_costs_nothing(int freeStep, int diamonds, string label, bool hired, int diamondsAfter)
    {
        using var f = new FeatureScreenFixture(player: p => p.SetIntData(IntUserInfoIndex.Diamond, diamonds));
        // The tutorial starts before the list opens, so the label is first drawn with the step
        // already set.
        if (freeStep >= 0)
            f.Mode.GetTutorialManager()!.StartTutorial(TutorialManager.TutorialType.Free, freeStep);
        OpenList(f, 0);
        var list = f.Window<ManagerWin>(WindowID.ManagerWin);
        // Of the label column just the word FREE counts; any other value expects the hire price.
        // The free text comes from the language table, so the check holds in whatever language is
        // current.
        string expected = label == "FREE" ? LanguageTable.Holder.GetData(ManagerWin.FreeTextID) : FeatureScreenFixture.HireDiamonds.ToString(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal(expected, list.HireButton.Amount.Text);
        // The free label shows no diamond.
        Assert.Equal(label != "FREE", list.HireButton.Amount.Icon.Node.ActiveSelf);
        // A free hire counts as affordable whatever the diamonds held.
        Assert.Equal(label == "FREE" || diamonds >= FeatureScreenFixture.HireDiamonds, list.HireButton.CanAfford);
        list.OnClickHireManager();
        f.Frames();

        Assert.Equal(hired ? 1 : 0, f.Player.GetTotalManagerNum());
        // One short, the click neither hires nor charges: 49 stays 49.
        Assert.Equal(diamondsAfter, f.Diamonds);
    }
}
