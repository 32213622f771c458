/*
 * Tests what ChangeGameRuleMsg does to the open windows when the game moves between the factory
 * rule (Main) and the world map rule (OutGame). Each test builds its own GameFixture, sends the
 * message through Switch and reads the result from the window manager. Simulated time only moves
 * on through Run, so the loading screen's life is checked by adding up the seconds run so far.
 */
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tests.Simulation.Mode;

public class RuleSwitchWindowTests
{
    private static readonly WindowID[] FactoryHUDs = [WindowID.QuestHUDWin, WindowID.MainMenuHUDWin, WindowID.RightSideHUDWin];
    private static readonly WindowID[] WorldHUDs = [WindowID.WorldTopHUDWin, WindowID.WorldBottomHUDWin];

    /// <summary>Stands in for the explanation popup and remembers the pages it was given.</summary>
    private sealed class PagesWindow : WindowBase, IGameDescripterWindow
    {
        public List<IReadOnlyList<string>> Shown { get; } = new();

        /// <summary>
        /// Keeps the list it was given and never calls finishCallback, so a test sees which pages
        /// were asked for but nothing that waits on the popup's end is triggered.
        /// </summary>
        public void SetData(IReadOnlyList<string> textIDs, bool flip, Action? finishCallback) => Shown.Add(textIDs);
    }

    /// <summary>
    /// The message must be accepted, and 0.2 s then pass before the caller looks. Those 0.2 s count
    /// toward the loading screen's time in the tests below.
    /// </summary>
    private static void Switch(GameFixture game, GameRuleID from, GameRuleID to, bool loading)
    {
        Assert.True(game.Mode.Execute(null, new ChangeGameRuleMsg(from, to, loading, -1), null));
        game.Run(0.2f);
    }

    [Fact]
    public void The_world_map_s_HUDs_replace_the_factory_s_behind_a_loading_screen_and_back()
    {
        using var game = new GameFixture();
        var windows = game.Mode.GetWindowManager()!;
        Assert.All(FactoryHUDs, id => Assert.True(windows.IsOpen(id), id + " open in the factory"));

        Switch(game, GameRuleID.Main, GameRuleID.OutGame, true);
        Assert.Equal(GameRuleID.OutGame, game.Mode.GetCurrentRuleID());
        Assert.All(WorldHUDs, id => Assert.True(windows.IsOpen(id), id + " open on the world map"));
        Assert.All(FactoryHUDs, id => Assert.False(windows.IsOpen(id), id + " closed on the world map"));
        Assert.True(windows.IsOpen(WindowID.LoadingWin));
        // With the 0.2 s from Switch this makes 1.7 s, past the loading screen's one second.
        game.Run(1.5f);
        Assert.False(windows.IsOpen(WindowID.LoadingWin));

        Switch(game, GameRuleID.OutGame, GameRuleID.Main, false);
        Assert.All(FactoryHUDs, id => Assert.True(windows.IsOpen(id), id + " open again in the factory"));
        Assert.All(WorldHUDs, id => Assert.False(windows.IsOpen(id), id + " closed again"));
        Assert.False(windows.IsOpen(WindowID.LoadingWin));
    }

    [Fact]
    public void The_world_pages_follow_only_the_first_arrival_after_the_world_was_unlocked()
    {
        using var game = new GameFixture();
        var windows = game.Mode.GetWindowManager()!;
        // The id has to be freed first so that the recording window can take its place; Add is
        // asserted to succeed.
        windows.Remove(WindowID.GameDescripterWin);
        var pages = new Hammerworks.Engine.Scene.Node("Pages", game.Engine).AddComponent<PagesWindow>();
        pages.Configure(WindowID.GameDescripterWin, WindowType.Popup, RootAlignType.Center, AvailiableSceneType.All, false);
        Assert.True(windows.Add(WindowID.GameDescripterWin, pages));
        game.Player.SetIntData(IntUserInfoIndex.ContentUnlockWorldStatus, GlobalConstants.ContentUnlockStatusIng);

        Switch(game, GameRuleID.Main, GameRuleID.OutGame, false);
        // Arriving turns the status from Ing to Finish, and that is what keeps the pages from
        // showing on the next arrival.
        Assert.Equal(GlobalConstants.ContentUnlockStatusFinish, game.Player.GetIntData(IntUserInfoIndex.ContentUnlockWorldStatus));
        Assert.Equal(ChangeGameRuleMsg.WorldPages, Assert.Single(pages.Shown));

        Switch(game, GameRuleID.OutGame, GameRuleID.Main, false);
        Switch(game, GameRuleID.Main, GameRuleID.OutGame, false);
        Assert.Single(pages.Shown);
    }

    [Fact]
    public void The_close_queued_by_an_earlier_switch_leaves_a_later_switch_s_loading_screen_up_for_its_own_second()
    {
        using var game = new GameFixture();
        var windows = game.Mode.GetWindowManager()!;

        Switch(game, GameRuleID.Main, GameRuleID.OutGame, true);
        // Counting from the first switch, the second one starts at 0.2 + 0.4 = 0.6 s, while the
        // first screen's close at 1.0 s is still pending.
        game.Run(0.4f);
        Switch(game, GameRuleID.OutGame, GameRuleID.Main, true);

        // The first close falls due now, 0.4 s into the second switch's screen.
        game.Run(0.3f);
        Assert.True(windows.IsOpen(WindowID.LoadingWin));
        // The clock goes from 1.1 s to 1.7 s, past 0.6 + 1.0 = 1.6 s, when the second screen's own
        // close is due.
        game.Run(0.6f);
        Assert.False(windows.IsOpen(WindowID.LoadingWin));
    }
}
