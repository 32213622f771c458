/*
 * Checks the sequence of window calls that a rule switch makes, and which rule was current at each
 * call. Logging windows are installed under the ids of interest and write to one shared list,
 * together with the countdown request of the challenge run. The helper clears that list, executes
 * the switch and returns what was logged, so each expectation covers one switch alone. Because the
 * rule is part of each entry, the text shows whether a call came before or after the hand-over.
 */
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

/// <summary>The order in which a rule switch tears down one rule's windows, hands the rule over and builds the next.</summary>
public class RuleSwitchOrderTests
{
    /// <summary>
    /// The first six are the factory's windows and are taken as a slice by the first test, so their
    /// place at the front matters. Windows outside this list are not logged.
    /// </summary>
    private static readonly WindowID[] Recorded =
    [
        WindowID.QuestHUDWin, WindowID.MainMenuHUDWin, WindowID.RightSideHUDWin, WindowID.RTHUDWin, WindowID.LTHUDWin,
        WindowID.LobbyADBankBannerWin, WindowID.WorldTopHUDWin, WindowID.WorldBottomHUDWin, WindowID.HUDMoneyWin,
        WindowID.ChallengeTopHUDWin, WindowID.ChallengeCountDownWin,
    ];

    /// <summary>Writes each real open and close, with the rule current at that moment, into the shared log.</summary>
    private sealed class LoggingWindow : WindowBase
    {
        /// <summary>
        /// Null until the harness sets it right after installing the window, hence the
        /// null-forgiving use in the overrides. An open or close before that would throw.
        /// </summary>
        public List<string>? Log;
        public GameModeMain? Mode;

        /// <summary>
        /// The entry is written before the base call, so it names the rule current when the call
        /// arrived. It is written even if the window is already open or closed.
        /// </summary>
        public override Task Open()
        {
            Log!.Add($"open {id} in {Mode!.GetCurrentRuleID()}");
            return base.Open();
        }

        public override Task Close()
        {
            Log!.Add($"close {id} in {Mode!.GetCurrentRuleID()}");
            return base.Close();
        }
    }

    /// <summary>
    /// Owns the fixture and the shared log for one test, and disposes the fixture with itself.
    /// </summary>
    private sealed class Switches : IDisposable
    {
        public readonly List<string> Log = new();

        public Switches()
        {
            Game = new TakeoverFixture();
            // Each window gets the same list, which is what makes the order between different
            // windows visible.
            foreach (var id in Recorded)
            {
                var window = Game.Install<LoggingWindow>(id);
                window.Log = Log;
                window.Mode = Game.F.Mode;
            }

            // The run asks for its countdown while it is being enabled.
            Game.Challenge.CountdownRequested += start =>
            {
                Log.Add("countdown in " + Game.F.Mode.GetCurrentRuleID());
                // Starting at once keeps the run from waiting for a countdown, so the whole switch
                // is done when the message returns.
                start();
            };
        }

        public TakeoverFixture Game { get; }

        public GameModeMain Mode => Game.F.Mode;

        public void Open(WindowID id) => Game.F.Windows.Open(id, true);

        /// <summary>
        /// Clears the log first, so windows opened as preparation do not show up. The returned list
        /// is a copy, because the next call clears the shared one.
        /// </summary>
        public List<string> Switch(GameRuleID from, GameRuleID to)
        {
            Log.Clear();
            Assert.True(new ChangeGameRuleMsg(from, to, false, -1).Execute(null, Mode));
            return Log.ToList();
        }

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Going to the map, the factory's windows close before the map's open; coming back, the
    /// factory's open before the map's close. Both halves read the new rule, so the hand-over comes
    /// before either of them.
    /// </summary>
    [Fact]
    public void Factory_to_map_and_back_swaps_the_hud_sets_after_the_rule_changed()
    {
        using var s = new Switches();
        Assert.Equal(GameRuleID.Main, s.Mode.GetCurrentRuleID());
        // Opens the factory's six windows so that the switch has something to close. These entries
        // are dropped when the switch clears the log.
        foreach (var id in Recorded[..6])
        {
            s.Open(id);
        }

        Assert.Equal(
            [
                "close QuestHUDWin in OutGame", "close MainMenuHUDWin in OutGame", "close RightSideHUDWin in OutGame",
                "close RTHUDWin in OutGame", "close LTHUDWin in OutGame", "close LobbyADBankBannerWin in OutGame",
                "open WorldTopHUDWin in OutGame", "open WorldBottomHUDWin in OutGame",
            ],
            s.Switch(GameRuleID.Main, GameRuleID.OutGame));
        Assert.Equal(0, s.Game.Player.GetSelectedWorldFactory());
        Assert.All(Enumerable.Range(0, 4), line => Assert.False(s.Mode.GetLine(line)!.IsOpen && line > 0));

        Assert.Equal(
            [
                "open QuestHUDWin in Main", "open MainMenuHUDWin in Main", "open RightSideHUDWin in Main",
                "open RTHUDWin in Main", "open LTHUDWin in Main", "open LobbyADBankBannerWin in Main",
                "open HUDMoneyWin in Main", "close WorldTopHUDWin in Main", "close WorldBottomHUDWin in Main",
            ],
            s.Switch(GameRuleID.OutGame, GameRuleID.Main));
    }

    /// <summary>
    /// The countdown entry comes first and already reads Challenge, so the rule has changed and the
    /// run is being enabled while the map's windows are still in place.
    /// </summary>
    [Fact]
    public void Map_to_challenge_readies_the_run_before_its_hud_replaces_the_map_s()
    {
        using var s = new Switches();
        s.Switch(GameRuleID.Main, GameRuleID.OutGame);
        // The money window is not opened by going to the map, so it is opened by hand here to be
        // open when the challenge closes it.
        s.Open(WindowID.HUDMoneyWin);

        Assert.Equal(
            [
                "countdown in Challenge",
                "close WorldTopHUDWin in Challenge", "close WorldBottomHUDWin in Challenge", "close HUDMoneyWin in Challenge",
                "open ChallengeTopHUDWin in Challenge",
            ],
            s.Switch(GameRuleID.OutGame, GameRuleID.Challenge));
    }

    /// <summary>
    /// Both sides of this switch are the challenge, so the rule name cannot show the hand-over; the
    /// countdown entry marks it instead. The entries before it are the teardown, those after it the
    /// set-up. The teardown opens the money window and the set-up closes it again. The map's
    /// windows were closed on first entering the challenge, yet their close is called and logged
    /// again.
    /// </summary>
    [Fact]
    public void A_retry_tears_the_run_down_and_sets_it_up_again_around_the_hand_over()
    {
        using var s = new Switches();
        s.Switch(GameRuleID.Main, GameRuleID.OutGame);
        s.Switch(GameRuleID.OutGame, GameRuleID.Challenge);
        // The countdown was started at once by the harness and its window never opened, so it is
        // opened here to give the teardown an open one.
        s.Open(WindowID.ChallengeCountDownWin);

        Assert.Equal(
            [
                "close ChallengeTopHUDWin in Challenge", "close ChallengeCountDownWin in Challenge", "open HUDMoneyWin in Challenge",
                "countdown in Challenge",
                "close WorldTopHUDWin in Challenge", "close WorldBottomHUDWin in Challenge", "close HUDMoneyWin in Challenge",
                "open ChallengeTopHUDWin in Challenge",
            ],
            s.Switch(GameRuleID.Challenge, GameRuleID.Challenge));
    }

    /// <summary>
    /// Two switches in a row: the one the sell-off makes by itself, and the one that closing the
    /// result makes afterwards.
    /// </summary>
    [Fact]
    public void A_sell_off_in_mid_challenge_brings_the_factory_and_the_result_s_close_the_map()
    {
        using var s = new Switches();
        s.Switch(GameRuleID.Main, GameRuleID.OutGame);
        s.Switch(GameRuleID.OutGame, GameRuleID.Challenge);
        // The sell-off does not go through the helper, so the log has to be cleared by hand before
        // it.
        s.Log.Clear();

        // The run reaches its goal: the sell-off switches from the current rule to the factory at once.
        s.Game.Challenge.AddCurrentMoney(s.Game.Challenge.GoalMoney);
        // Adding the money alone is not relied on to end the run; one frame lets the mode act on
        // the reached goal.
        s.Game.F.Frames(1);
        Assert.Equal(1, s.Game.Player.GetIntData(IntUserInfoIndex.SellOffCount));
        Assert.Equal(GameRuleID.Main, s.Mode.GetCurrentRuleID());
        // The teardown still reads Challenge and opens the money window there. The factory's part,
        // in Main, therefore has no entry for it, unlike the plain way back from the map.
        Assert.Equal(
            [
                "close ChallengeTopHUDWin in Challenge", "close ChallengeCountDownWin in Challenge", "open HUDMoneyWin in Challenge",
                "open QuestHUDWin in Main", "open MainMenuHUDWin in Main", "open RightSideHUDWin in Main",
                "open RTHUDWin in Main", "open LTHUDWin in Main", "open LobbyADBankBannerWin in Main",
                "close WorldTopHUDWin in Main", "close WorldBottomHUDWin in Main",
            ],
            s.Log);

        // Closing the challenge result leaves the factory for the map, tearing the challenge's windows down again
        // because the result still names the challenge as the rule it leaves.
        Assert.Equal(
            [
                "close ChallengeTopHUDWin in Main", "close ChallengeCountDownWin in Main",
                "close QuestHUDWin in OutGame", "close MainMenuHUDWin in OutGame", "close RightSideHUDWin in OutGame",
                "close RTHUDWin in OutGame", "close LTHUDWin in OutGame", "close LobbyADBankBannerWin in OutGame",
                "open WorldTopHUDWin in OutGame", "open WorldBottomHUDWin in OutGame",
            ],
            s.Switch(GameRuleID.Challenge, GameRuleID.OutGame));
        // The sell-off moved the selection from factory 0 to factory 1, and the switch to the map
        // keeps it.
        Assert.Equal(1, s.Game.Player.GetSelectedWorldFactory());
    }
}
