/*
 * Runs the bonus screens inside a booted game, where the game's own rules open the windows and the
 * ad service answers the taps. Each test sets player data, brings the game to the state it needs,
 * taps through a window's click handler and lets frames run. Results are read from the player
 * data, the windows and the analytics file that the game writes under its data path. That file is
 * read after the tap and the frames that follow it.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Screens.Bonus;
using Hammerworks.Simulation.Events;
using Hammerworks.Tests.Simulation.Mode;
using Newtonsoft.Json.Linq;
using Index = Hammerworks.Screens.Bonus.RightSideHUDWin.Index;

namespace Hammerworks.Tests.Screens.Bonus;

/// <summary>The bonus screens in the whole game over the shipped data, as the factory rule shows them.</summary>
public class BonusInGameTests
{
    private const int Global = GlobalConstants.GlobalIndex;

    [Fact]
    public void A_due_power_offer_slides_in_and_its_tap_starts_the_boost_through_the_ad()
    {
        using var f = new GameFixture();
        f.Player.SetSelectedWorldFactoryLevel(30);
        var windows = f.Mode.GetWindowManager()!;
        var hud = Assert.IsType<RightSideHUDWin>(windows.Get(WindowID.RightSideHUDWin));
        Assert.True(windows.IsOpen(WindowID.RightSideHUDWin));
        var events = f.Mode.GetGameEventController();
        // The interval of the power offer; when it runs out, the offer is due.
        var coolTime = events.GetEventInterval(GameEvent.PowerBoost, Global)!;
        // Most of the waiting interval passes at once; the game's own frames bring the rest.
        coolTime.UpdateLogic(coolTime.LifeTime - coolTime.ElapsedTime - 0.5f);

        // Half a second of the interval is left, so 1.5 s covers its end and leaves about a second
        // for the offer to appear.
        f.Run(1.5f);
        Assert.True(hud.IsOfferShown(Index.PowerBoost));

        hud.OnClickBoost((int)Index.PowerBoost);
        f.Run(0.1f);

        // The tap goes through the ad, so the boost must be running and the watch counted once.
        Assert.NotNull(events.GetRunningEvent(GameEvent.PowerBoost, Global));
        Assert.False(hud.IsOfferShown(Index.PowerBoost));
        Assert.True(hud.IsTimePanelShown(Index.PowerBoost));
        Assert.Equal(1, f.Player.GetIntData(IntUserInfoIndex.WatchADCount));
        // The file holds one JSON object per line, and its event names are gathered in the order
        // written.
        var sent = File.ReadAllLines(Path.Combine(f.Engine.Application.DataPath, "analytics.jsonl")).Select(JObject.Parse)
            .Select(e => (string?)e["event"]).ToList();
        Assert.Contains("log_fever_gadget", sent);
    }

    /// <summary>
    /// The bonus is 20 %: 10 gold give 12 credit, and 4 gold give 4.8, truncated to 4. The small
    /// case would fail if the result were rounded up.
    /// </summary>
    [Theory]
    [InlineData(10, 12)]
    [InlineData(4, 4)]
    public void The_gold_ad_bonus_spends_the_gold_with_a_fifth_more_truncated_and_reports_it(int gold, int credit)
    {
        using var f = new GameFixture();
        f.Player.SetIntData(IntUserInfoIndex.Gold, gold);
        f.Player.SetIntData(IntUserInfoIndex.UsedCreditNum, 3);
        var windows = f.Mode.GetWindowManager()!;
        var spending = Assert.IsType<UseGoldWin>(windows.Get(WindowID.UseGoldWin));
        // Gold is spent on the world map.
        f.Mode.Execute(null, new Hammerworks.Commands.Progression.TimedRuns.ChangeGameRuleMsg(Hammerworks.Simulation.Mode.GameRuleID.Main, Hammerworks.Simulation.Mode.GameRuleID.OutGame, true, -1), null);
        // Gives the rule change time to finish before the window is opened in the new mode.
        f.Run(2f);
        windows.Open(WindowID.UseGoldWin, true);
        f.Run(0.5f);
        Assert.Equal(20, spending.ADBonusPercent);

        spending.OnClickShowAD();
        f.Run(0.5f);

        // The 3 credits set beforehand show that the new credit is added and does not replace the
        // old.
        Assert.Equal(3 + credit, f.Player.GetIntData(IntUserInfoIndex.UsedCreditNum));
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.Gold));
        Assert.False(windows.IsOpen(WindowID.UseGoldWin));
        // Takes the latest such event, in case the file holds earlier ones.
        var safe = File.ReadAllLines(Path.Combine(f.Engine.Application.DataPath, "analytics.jsonl")).Select(JObject.Parse)
            .Last(e => (string?)e["event"] == "log_safe");
        // The report carries the gold spent, 10 in the first case, not the 12 credited.
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), (string?)safe["params"]!["used_quan"]);
        Assert.Equal("1", (string?)safe["params"]!["skip_flag"]);
    }
}
