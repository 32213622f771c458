/*
 * Plays whole tutorials in a headless game by letting TutorialTourPlayer tap until the mode
 * reports the tutorial over. Each run then checks the saved index, the pictures taken on the way
 * and that no tap point missed its control. The free run also carries its saved preferences into a
 * second game to see that the tutorial does not come back.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Tutorial;

/// <summary>
/// The screen tour's tutorial runs, played headless from their fixtures by taps alone: the first-run tutorial from a
/// new game ("fresh"), the free tutorial from where it begins ("freetutorial"), and a relaunch after it. With
/// HW_TUTORIAL_TOUR set to a folder, each run's taps and pictures are written there as tour script lines.
/// </summary>
public sealed class TutorialTourRunsTests
{
    /// <summary>
    /// Does nothing when the variable is unset or empty; otherwise it creates the folder if needed
    /// and overwrites the script of that name. Callers reach it after their assertions, so a failed
    /// run leaves no new script.
    /// </summary>
    private static void Keep(string name, TutorialTourPlayer player)
    {
        var folder = Environment.GetEnvironmentVariable("HW_TUTORIAL_TOUR");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            File.WriteAllLines(Path.Combine(folder, name + ".txt"), player.Script);
        }
    }

    [Fact]
    public void A_new_game_plays_the_first_run_tutorial_to_its_end_by_taps_alone()
    {
        using var game = new GameFixture(fixture: "fresh");
        Assert.True(game.Mode.IsTutorial());
        var player = new TutorialTourPlayer(game);

        player.PlayUntil(() => !game.Mode.IsTutorial());
        game.Run(1f);

        Assert.True(game.Mode.IsFreeTutorial());
        Assert.Equal(44, game.Player.GetIntData(IntUserInfoIndex.TutorialIndex));
        // These pictures are taken only when the player meets the overlay of step 42 and makes the
        // third hammer tap of step 7, so they prove the run passed through both.
        Assert.Contains("TutorialFocus-42", player.Pictures);
        Assert.Contains("BubbleTooltipWin", player.Pictures);
        Assert.Empty(player.OffControl);
        Keep("normal", player);
    }

    [Fact]
    public void The_free_tutorial_plays_to_its_end_and_a_relaunch_shows_the_ordinary_factory()
    {
        // A folder outside the first game's own, so the preferences outlast that game.
        string saved = Directory.CreateTempSubdirectory("hw-tutorial-end").FullName;
        try
        {
            using (var game = new GameFixture(fixture: "freetutorial"))
            {
                Assert.False(game.Mode.IsTutorial());
                Assert.True(game.Mode.IsFreeTutorial());
                var player = new TutorialTourPlayer(game);

                player.PlayUntil(() => !game.Mode.IsFreeTutorial());
                game.Run(1f);

                Assert.Equal(25, game.Player.GetIntData(IntUserInfoIndex.FreeTutorialIndex));
                Assert.NotNull(game.Mode.GetManager(0));
                Assert.Contains("TutorialFocus-F24", player.Pictures);
                Assert.Empty(player.OffControl);
                Keep("free", player);
                // The game quits before its preferences are copied, and the copy is made before
                // the using block disposes of the game.
                game.Engine.Quit();
                foreach (var file in Directory.GetFiles(game.Folder, "prefs.json"))
                {
                    File.Copy(file, Path.Combine(saved, Path.GetFileName(file)));
                }
            }

            // The fixture is given the folder's path here instead of a fixture name. This game is
            // disposed when the try block ends, before finally deletes the folder.
            using var relaunched = new GameFixture(fixture: saved);
            relaunched.Run(1f);
            var windows = relaunched.Mode.GetWindowManager()!;
            Assert.False(relaunched.Mode.IsTutorial());
            Assert.False(relaunched.Mode.IsFreeTutorial());
            Assert.False(windows.maskRoot!.ActiveSelf);
            Assert.False(windows.IsOpen(WindowID.TutorialChatWin));
            Assert.False(windows.IsOpen(WindowID.TutorialMissionWin));
        }
        finally
        {
            Directory.Delete(saved, true);
        }
    }
}
