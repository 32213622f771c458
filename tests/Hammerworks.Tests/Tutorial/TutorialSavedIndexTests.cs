using System.Text.RegularExpressions;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Factory;
using Hammerworks.Screens.Hud;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Tutorial;

/// <summary>
/// Saved tutorial indexes that do not fit the saved world (damaged, edited, or from another copy of the game): every
/// start is played by taps alone until no tutorial runs, and then the mask is gone and the factory takes taps again.
/// </summary>
public sealed class TutorialSavedIndexTests
{
    /// <summary>The save of a fixture with its two indexes replaced by JSON values, or removed ("missing").</summary>
    private static string WithIndexes(string save, string normal, string free)
    {
        static string Set(string text, string key, string value) => value == "missing"
            ? Regex.Replace(text, "\"" + key + "\":[^,}]*,?", string.Empty)
            : Regex.Replace(text, "\"" + key + "\":[^,}]*", "\"" + key + "\":" + value);
        return Set(Set(save, "TutorialIndex", normal), "FreeTutorialIndex", free);
    }

    // "played" is a late game (three lines, managers, every slot of line 0 filled); "freetutorial" a new game just
    // past the first-run tutorial (one machine in the first slot, no manager).
    [Theory]
    [InlineData("played", "20", "26")]
    [InlineData("played", "20", "12")]
    [InlineData("played", "0", "26")]
    [InlineData("played", "0", "0")]
    [InlineData("played", "12", "25")]
    [InlineData("played", "45", "12")]
    [InlineData("played", "44", "12")]
    [InlineData("played", "44", "0")]
    [InlineData("played", "-1", "26")]
    [InlineData("played", "45", "-1")]
    [InlineData("played", "-7", "-7")]
    [InlineData("played", "100", "100")]
    [InlineData("played", "1.5", "2.5")]
    [InlineData("played", "\"x\"", "\"y\"")]
    [InlineData("played", "missing", "missing")]
    [InlineData("freetutorial", "28", "0")]
    [InlineData("freetutorial", "44", "1")]
    [InlineData("freetutorial", "44", "-1")]
    public void A_saved_index_that_does_not_fit_the_world_never_holds_the_player_behind_the_mask(string fixture, string normal, string free)
    {
        using var game = new GameFixture(
            (engine, _) => engine.Prefs.SetString(UserInfoStorage.SaveKey, WithIndexes(engine.Prefs.GetString(UserInfoStorage.SaveKey)!, normal, free)),
            fixture: fixture);
        var player = new TutorialTourPlayer(game);

        player.PlayUntil(() => !game.Mode.IsTutorial() && !game.Mode.IsFreeTutorial(), patience: 60f);
        game.Run(1f);

        var windows = game.Mode.GetWindowManager()!;
        Assert.False(windows.maskRoot!.ActiveSelf, "the mask stayed after " + string.Join(", ", player.Trail));

        // The start's windows held back by a tutorial (the offline reward, notices) come now: the player closes them.
        for (int i = 0; i < 5 && player.CloseForeignWindow(); i++)
        {
        }

        var menu = windows.GetWindow<MainMenuHUDWin>(WindowID.MainMenuHUDWin)!;
        player.Tap(menu.Button(MainMenuHUDWin.Index.Factory)!.clickButton!.Node.GetComponent<Hammerworks.Engine.UI.RectTransform>()!.CanvasRect.Center);
        Assert.True(windows.GetWindow<FactoryInfoWin>(WindowID.FactoryInfoWin)!.IsOpen(), "the factory button did nothing after " + string.Join(", ", player.Trail)
            + "; in front: " + WindowStateReport.Front(WindowStateReport.DrawnWindows(game.Engine))?.GetID());
    }
}
