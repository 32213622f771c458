using System.Text.Json;
using Hammerworks.Core.Ui;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Core.Ui;

/// <summary>The window report the screen tour checks its pictures against, read from the running game.</summary>
public sealed class WindowStateReportTests
{
    private static JsonElement Report(GameFixture game) => JsonDocument.Parse(WindowStateReport.Json(game.Engine)).RootElement;

    private static string? Front(GameFixture game) => Report(game).GetProperty("front").GetString();

    private static List<string> Ids(JsonElement report, string list) =>
        report.GetProperty(list).EnumerateArray().Select(e => e.ValueKind == JsonValueKind.Object ? e.GetProperty("id").GetString()! : e.GetString()!).ToList();

    [Fact]
    public void The_front_is_the_last_window_opened_over_the_others_and_huds_never_are()
    {
        using var game = new GameFixture(fixture: "played");
        var windows = game.Mode.GetWindowManager()!;
        game.Run(1f);
        // The fixture was played long ago: its offline earnings greet the player first.
        Assert.Equal("OfflineRewardWin", Front(game));
        windows.Close(WindowID.OfflineRewardWin);
        game.Run(1f);
        var bare = Report(game);
        Assert.Equal("Game", bare.GetProperty("scene").GetString());
        Assert.Equal(JsonValueKind.Null, bare.GetProperty("front").ValueKind);
        Assert.Contains("HUDMoneyWin", Ids(bare, "windows"));
        Assert.Contains("ProductionLineWin", Ids(bare, "worldSpace"));

        windows.Open(WindowID.ShopWin, false);
        game.Run(1f);
        Assert.Equal("ShopWin", Front(game));

        windows.Open(WindowID.OptionWin, true);
        game.Run(1f);
        var over = Report(game);
        Assert.Equal("OptionWin", over.GetProperty("front").GetString());
        Assert.Equal(["ShopWin", "OptionWin"], Ids(over, "backStack"));
        // Drawn back to front: the HUDs under the shop, the shop under the options.
        var drawn = Ids(over, "windows");
        Assert.True(drawn.IndexOf("HUDMoneyWin") < drawn.IndexOf("ShopWin") && drawn.IndexOf("ShopWin") < drawn.IndexOf("OptionWin"));

        windows.Close(WindowID.OptionWin);
        game.Run(1f);
        Assert.Equal("ShopWin", Front(game));
        Assert.DoesNotContain("OptionWin", Ids(Report(game), "windows"));

        // A world-space screen shows only within a camera's view: the lines scrolled far away are not shown.
        foreach (var camera in game.Engine.Rendering.Cameras)
            camera.Node.Position += new System.Numerics.Vector3(0f, 1e6f, 0f);
        Assert.DoesNotContain("ProductionLineWin", Ids(Report(game), "worldSpace"));
    }

#if DEBUG
    [Fact]
    public void A_preview_runs_by_its_caption_and_the_developer_panel_shows_in_the_report()
    {
        using var game = new GameFixture(fixture: "played");
        game.Mode.GetWindowManager()!.Close(WindowID.OfflineRewardWin);
        Assert.Contains("Not enough", Hammerworks.Devtools.CheatWin.PreviewCaptions);
        Assert.False(Hammerworks.Devtools.CheatWin.RunPreview(game.Engine, "No such preview"));

        Assert.True(Hammerworks.Devtools.CheatWin.RunPreview(game.Engine, "Not enough"));
        game.Run(1f);
        Assert.Equal("NotEnoughGoodsWin", Front(game));
        Assert.Empty(Ids(Report(game), "devtools"));

        game.Mode.GetWindowManager()!.OnClickCheatWin();
        game.Run(0.1f);
        Assert.Equal(["CheatWin"], Ids(Report(game), "devtools"));
    }
#endif
}
