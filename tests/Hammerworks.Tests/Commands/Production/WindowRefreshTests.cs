/*
 * Checks how three refresh commands treat a window that is missing, of another kind, closed or
 * open. Each row names a window id and a state. The test puts the window in that state, runs the
 * command belonging to the id, and compares the returned result and the number of redraws. Both
 * are needed, since a command can succeed without redrawing.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Progression.Hud;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Commands.Production;

public class WindowRefreshTests
{
    /// <summary>
    /// The state a window is in when the command runs. The last three have a window under the id,
    /// but OtherKind is not a Redrawn and counts no redraws.
    /// </summary>
    public enum Stand
    {
        Missing,
        OtherKind,
        Closed,
        Open,
    }

    /// <summary>A window that counts its redraws.</summary>
    private sealed class Redrawn : WindowBase, IRefreshableWindow
    {
        public int Redraws { get; private set; }

        public void Refresh() => Redraws++;
    }

    /// <summary>
    /// Pairs each id with its command. An id without one throws, so a new row needs a new arm here.
    /// </summary>
    private static IMessageAction<WindowID, WindowManager> Command(WindowID id) => id switch
    {
        WindowID.LTHUDWin => new RefreshHUDsMsg(),
        WindowID.LineSlotOpenWin => new RefreshLineSlotOpenWinMsg(),
        WindowID.RecruiteWin => new RefreshRecruiteWinMsg(),
        _ => throw new ArgumentOutOfRangeException(nameof(id)),
    };

    // The HUD redraws whether shown or not; the slot popup only while open, yet a closed one is no failure;
    // the recruit window refuses while closed.
    [Theory]
    [InlineData(WindowID.LTHUDWin, Stand.Missing, false, 0)]
    [InlineData(WindowID.LTHUDWin, Stand.OtherKind, false, 0)]
    [InlineData(WindowID.LTHUDWin, Stand.Closed, true, 1)]
    [InlineData(WindowID.LTHUDWin, Stand.Open, true, 1)]
    [InlineData(WindowID.LineSlotOpenWin, Stand.Missing, false, 0)]
    [InlineData(WindowID.LineSlotOpenWin, Stand.Closed, true, 0)]
    [InlineData(WindowID.LineSlotOpenWin, Stand.Open, true, 1)]
    [InlineData(WindowID.RecruiteWin, Stand.OtherKind, false, 0)]
    [InlineData(WindowID.RecruiteWin, Stand.Closed, false, 0)]
    [InlineData(WindowID.RecruiteWin, Stand.Open, true, 1)]
    public void A_refresh_command_redraws_its_window_as_it_stands(WindowID id, Stand stand, bool succeeds, int redraws)
    {
        using var f = new CommandFixture();
        var windows = f.Windows;
        // Clears whatever the fixture registered under the id, so that Missing really is missing
        // and the other states start from a free id.
        if (windows.Get(id) is { } old)
        {
            windows.Remove(id);
            old.Node.SetActive(false);
        }

        // The cast gives the arms a common type, as Closed and Open both build a Redrawn and
        // differ only later.
        var window = stand switch
        {
            Stand.Missing => null,
            Stand.OtherKind => f.Install(id),
            _ => (WindowBase)new Node(id.ToString(), f.Engine).AddComponent<Redrawn>(),
        };
        // Only the counting window is set up and registered here. The OtherKind window comes from
        // the fixture's Install.
        if (window is Redrawn)
        {
            window.Configure(id, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, false);
            window.InitWindow(windows, windows);
            Assert.True(windows.Add(id, window));
        }

        // Done after registration, so the node's state is the one the row asks for. A missing
        // window is skipped.
        window?.Node.SetActive(stand == Stand.Open);
        // Confirms the setup before the command runs: only Open may count as open.
        Assert.Equal(stand == Stand.Open, windows.IsOpen(id));

        Assert.Equal(succeeds, Command(id).Execute(null, windows));
        // A missing window or one of another kind counts as zero redraws.
        Assert.Equal(redraws, (window as Redrawn)?.Redraws ?? 0);
    }
}
