/*
 * Starts a whole game with a chosen version and remote config file, waits until the values have
 * arrived, and then runs the notice commands by hand. Both notice windows are closed after the
 * start-up, so that one found open later can be credited to the command. The tests check the
 * returned result and the open window separately, because the two can differ.
 */
using System.Diagnostics;
using Hammerworks.Commands.Progression.Dialogs;
using Hammerworks.Core.Services.Local;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

/// <summary>The start-up notices over the whole game, with the application version and remote values they read.</summary>
public class NoticeCommandTests
{
    private static GameFixture Game(string version, string remote)
    {
        var game = new GameFixture((engine, folder) =>
        {
            engine.Application.Version = version;
            File.WriteAllText(Path.Combine(folder, LocalRemoteConfigService.FileName), remote);
        });
        var clock = Stopwatch.StartNew();
        // A missing owner or plugin set compares as not true, so the loop waits through that stage
        // too. The limit is real time, not game time, and ends a load that never finishes.
        while (game.Mode.GetOwner()?.Plugins?.RemoteConfigFinish != true)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the remote values did not arrive");
            game.Run(1f / 60f);
        }

        game.Mode.GetWindowManager()!.Close(WindowID.NoticeWin);
        game.Mode.GetWindowManager()!.Close(WindowID.UpdateNoticeWin);
        game.Run(0.1f);
        return game;
    }

    /// <summary>
    /// The stored number is the version's digits without the dots: 1.10.0 gives 1100 and 1.9.12
    /// gives 1912. As 1100 replaces 1912, a different number is enough, not a larger one. With
    /// show_notice 0 the command still returns true but opens and stores nothing.
    /// </summary>
    [Theory]
    [InlineData("1.0.5", 105, 1, false, false, 105)]
    [InlineData("1.0.6", 105, 1, true, true, 106)]
    [InlineData("1.10.0", 1912, 1, true, true, 1100)]
    [InlineData("1.9.12", 1912, 1, false, false, 1912)]
    [InlineData("1.0.6", 105, 0, true, false, 105)]
    [InlineData("1.0.beta", 0, 1, false, false, 0)]
    public void The_notice_shows_once_for_each_version(string version, int shownFor, int showNotice, bool result, bool shown, int stored)
    {
        using var game = Game(version, "{\"show_notice\": " + showNotice + "}");
        var windows = game.Mode.GetWindowManager()!;
        // Set after the start-up, so the command compares with this value and not with one the
        // start-up left.
        game.Player.SetIntData(IntUserInfoIndex.ShowNoticeVersion, shownFor);

        Assert.Equal(result, new OpenNoticeWinMsg().Execute(null, windows));
        game.Run(0.1f);

        Assert.Equal(shown, windows.IsOpen(WindowID.NoticeWin));
        Assert.Equal(stored, game.Player.GetIntData(IntUserInfoIndex.ShowNoticeVersion));
    }

    /// <summary>
    /// 1.10.0 counts as later than 1.9.12 because 10 and 9 are compared as numbers; text order
    /// would say the opposite. Equal versions show nothing, even with force_update 1.
    /// </summary>
    [Theory]
    [InlineData("1.9.12", "1.10.0", 0, true)]
    [InlineData("1.10.0", "1.9.12", 0, false)]
    [InlineData("1.2.0", "1.2.0", 1, false)]
    public void The_update_notice_shows_for_a_later_published_version_part_by_part(string version, string published, int force, bool shown)
    {
        using var game = Game(version, "{\"aos_version\": \"" + published + "\", \"force_update\": " + force + "}");
        var windows = game.Mode.GetWindowManager()!;

        Assert.Equal(shown, new OpenUpdateNoticeWinMsg().Execute(null, windows));
        game.Run(0.1f);

        Assert.Equal(shown, windows.IsOpen(WindowID.UpdateNoticeWin));
    }
}
