/*
 * Checks ShowRewardADMsg, which grants the reward at once, counts the view and reports an
 * analytics event chosen by placement. The tests run it on a game fixture and look at three
 * results: the callbacks called, the counters in the player state, and the lines added to the
 * analytics file. The last test uses a mode whose initialisation failed, to reach the path without
 * a player state.
 */
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Tests.Simulation.Mode;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Commands.Progression;

public class RewardADCommandTests
{
    /// <summary>
    /// Parses the whole log, one JSON object per line, on each call. It also holds events from
    /// before the command, so callers skip by an earlier count or search by event name.
    /// </summary>
    private static List<JObject> Events(GameFixture f) =>
        File.ReadAllLines(Path.Combine(f.Engine.Application.DataPath, "analytics.jsonl")).Select(JObject.Parse).ToList();

    /// <summary>
    /// The rows pair a placement number with its event name. Placements 7 to 13 report nothing, yet
    /// they must still grant the reward and count the use.
    /// </summary>
    [Theory]
    [InlineData(0, "log_incen")]
    [InlineData(1, "log_ship")]
    [InlineData(2, "log_fever_gadget")]
    [InlineData(3, "log_fever_mny")]
    [InlineData(4, "log_fever_sm")]
    [InlineData(5, "log_req_cr")]
    [InlineData(6, "log_req")]
    [InlineData(7, null)]
    [InlineData(8, null)]
    [InlineData(9, null)]
    [InlineData(10, null)]
    [InlineData(11, null)]
    [InlineData(12, null)]
    [InlineData(13, null)]
    [InlineData(14, "log_req_rw")]
    public void Every_placement_grants_at_once_counts_the_use_and_reports_its_own_event(int from, string? eventName)
    {
        using var f = new GameFixture();
        int before = Events(f).Count;
        int granted = 0;

        Assert.True(new ShowRewardADMsg(() => granted++, null, from, RewardADPlacement.TrackingArgument, RewardType.Max, 0d).Execute(null, f.Mode));
        // Run a second time to show that the grant, the counters and the event happen per view,
        // not just on the first.
        Assert.True(new ShowRewardADMsg(() => granted++, null, from, RewardADPlacement.TrackingArgument, RewardType.Max, 0d).Execute(null, f.Mode));

        Assert.Equal(2, granted);
        Assert.Equal(2, f.Player.GetIntData(IntUserInfoIndex.WatchADCount));
        Assert.Equal(2, f.Player.GetIntData(IntUserInfoIndex.ADBankWatchADCount));
        // Only what was appended after the first count belongs to the two runs.
        var sent = Events(f).Skip(before).Select(e => (string?)e["event"]).ToList();
        Assert.Equal(eventName == null ? [] : new[] { eventName, eventName }, sent);
    }

    [Fact]
    public void A_placement_told_its_reward_reports_kind_and_whole_amount_after_the_skip_flag()
    {
        using var f = new GameFixture();

        // Both callbacks are null here, and the command must still succeed and report.
        Assert.True(new ShowRewardADMsg(null, null, RewardADPlacement.MoneyDrone, 2, RewardType.Diamond, 12.6d).Execute(null, f.Mode));

        var parameters = (JObject)Events(f).Last(e => (string?)e["event"] == "log_ship")["params"]!;
        // The comparison is by order as well as by name: the two reward fields come last, directly
        // after skip_flag.
        Assert.Equal(["fac_relv", "fac_lv", "fac_current_lv", "pl_slot", "gadget_have", "in_date", "skip_flag", "reward_type", "reward_quan"],
            parameters.Properties().Select(p => p.Name));
        Assert.Equal("1", (string?)parameters["skip_flag"]);
        Assert.Equal(((int)RewardType.Diamond).ToString(System.Globalization.CultureInfo.InvariantCulture), (string?)parameters["reward_type"]);
        // The amount is rounded to a whole number, not cut: 12.6 becomes 13.
        Assert.Equal("13", (string?)parameters["reward_quan"]);
    }

    [Fact]
    public void Without_a_player_state_only_the_failure_callback_runs()
    {
        using var mode = new ModeFixture();
        // A mode whose player state never arrived: initialisation stops once the tables are known.
        var noPlayer = new Hammerworks.Core.App.Injector();
        // The tables, resources and calculators are bound but no UserInfo is, so Init gets past
        // the tables and then returns false.
        noPlayer.Bind<ITableContainer>(mode.Data.Tables);
        noPlayer.Bind(mode.Resources);
        noPlayer.Bind(mode.Data.Calculator);
        noPlayer.Bind(new Hammerworks.Data.Formulas.CostCalculator());
        mode.Mode.SetSceneObjects(Hammerworks.Core.App.GameModeID.Normal, Hammerworks.Core.Ui.WindowManagerScene.Build(null), null, null);
        Assert.False(mode.Mode.Init(null!, noPlayer));
        var calls = new List<string>();

        Assert.False(new ShowRewardADMsg(() => calls.Add("granted"), () => calls.Add("failed"), 8, 2, RewardType.Max, 0d).Execute(null, mode.Mode));

        // One list collects both callbacks, so this proves that the failure ran once and the grant
        // did not run.
        Assert.Equal(["failed"], calls);
    }
}
