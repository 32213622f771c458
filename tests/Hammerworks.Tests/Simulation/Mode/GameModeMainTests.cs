/*
 * Exercises how the mode's frame update drives boosts, their cool times, quest waits and
 * tutorials. Most tests build a ModeFixture, call Start, and then push frames of a sixtieth of a
 * second, comparing the timers with the short durations in the fixture's config. Commands go
 * through the mode's Execute, and their effect is read from the event controller, the bonus
 * factors or the player. The test of logged tutorial steps boots the whole game instead and reads
 * the analytics file from its data folder.
 */
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Core.App;
using Hammerworks.Core.Util;
using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Simulation.Mode;

public class GameModeMainTests
{
    private const int Global = GlobalConstants.GlobalIndex;

    /// <summary>A rule that only counts its frames.</summary>
    private sealed class CountingRule : GameRuleBase
    {
        /// <summary>
        /// Takes the ID under test, the same one the rule is then registered under; the base gets
        /// nulls because counting needs nothing from it.
        /// </summary>
        public CountingRule(GameRuleID id)
            : base(null, null) => ruleID = id;

        public int Frames { get; private set; }

        public override void UpdateLogic(float deltaTime) => Frames++;
    }

    /// <summary>
    /// Empties the first quest slot of the selected factory and gives it 100 seconds to wait, so
    /// elapsed time can be read off directly: 60 frames of a sixtieth leave 99.
    /// </summary>
    private static QuestInfo FreeSlot(UserInfo player)
    {
        var slot = player.GetQuestSlot(player.GetSelectedWorldFactory(), 0)!;
        slot.MakeInvalid();
        slot.WaitTimeSec = 100f;
        return slot;
    }

    [Fact]
    public void Start_enters_the_Main_rule_and_every_cool_time_starts_from_zero()
    {
        using var f = new ModeFixture();
        // Until Start has run, the mode reports Max instead of a rule it has entered.
        Assert.Equal(GameRuleID.Max, f.Mode.GetCurrentRuleID());

        f.Start();

        Assert.Equal(GameRuleID.Main, f.Mode.GetCurrentRuleID());
        var events = f.Mode.GetGameEventController();
        Assert.Equal(8, events.CoolTimeEvents.Count);
        Assert.All(events.CoolTimeEvents, e => Assert.True(e.IsStarted));
        // Cool times and running boosts are held in separate lists, so eight started cool times
        // still leave this one empty.
        Assert.Empty(events.RunningEvents);
        Assert.False(f.Mode.IsTutorial());
    }

    [Fact]
    public void While_the_first_run_tutorial_runs_only_the_tutorial_ticks()
    {
        using var f = new ModeFixture();
        f.Start();
        var slot = FreeSlot(f.Player);
        var powerCoolTime = f.Mode.GetGameEventController().GetEventInterval(GameEvent.PowerBoost, Global)!;
        f.Mode.GetTutorialManager()!.StartTutorial(TutorialManager.TutorialType.Normal, 0);

        f.Frames(60);

        // Exactly zero, with no tolerance: not one of the 60 frames may reach the cool time.
        Assert.Equal(0f, powerCoolTime.ElapsedTime);
        Assert.Equal(100f, slot.WaitTimeSec);

        f.Mode.GetTutorialManager()!.FinishAllTutorial(TutorialManager.TutorialType.Normal);
        f.Frames(60);

        // One second has passed since the tutorial finished; three decimals absorb the rounding of
        // sixty small additions.
        Assert.Equal(1f, powerCoolTime.ElapsedTime, 3);
        Assert.Equal(99f, slot.WaitTimeSec, 3);
    }

    [Theory]
    [InlineData(GameRuleID.Main, true, true)]
    [InlineData(GameRuleID.OutGame, false, true)]
    [InlineData(GameRuleID.Challenge, false, false)]
    [InlineData(GameRuleID.Type1CoinDungeon, false, false)]
    public void Boost_times_advance_only_in_Main_and_quest_waits_in_Main_and_the_world_map(GameRuleID id, bool eventsRun, bool questsRun)
    {
        using var f = new ModeFixture();
        f.Start();
        var rule = new CountingRule(id);
        if (id != GameRuleID.Main)
        {
            // Start has already entered Main, so only the other rules are replaced by a counter,
            // and that must be registered before the change so that the change enters it.
            f.Mode.RegisterRule(rule, id);
            f.Mode.OnChangeRule(GameRuleID.Main, id);
        }

        f.Mode.Execute(null, new StartBoostMsg(GameEvent.PowerBoost, Global, 0), null);
        var running = f.Mode.GetGameEventController().GetRunningEvent(GameEvent.PowerBoost, Global)!;
        var coolTime = f.Mode.GetGameEventController().GetEventInterval(GameEvent.MoneyBoost, Global)!;
        var slot = FreeSlot(f.Player);

        f.Frames(60);

        // Boosts last 5 seconds in the fixture's config, so one second of frames leaves 4 where
        // boost times advance and the full 5 where they stand still.
        Assert.Equal(eventsRun ? 4f : 5f, running.GetRemainTimeSec(), 3);
        Assert.Equal(eventsRun ? 1f : 0f, coolTime.ElapsedTime, 3);
        Assert.Equal(questsRun ? 99f : 100f, slot.WaitTimeSec, 3);
        if (id != GameRuleID.Main)
        {
            // The current rule gets its 60 frames even where boost and quest times are frozen.
            Assert.Equal(60, rule.Frames);
        }
    }

    [Fact]
    public void A_boost_raises_its_factor_while_it_runs_and_restores_it_when_it_ends()
    {
        using var f = new ModeFixture();
        f.Start();
        var factors = f.Data.Calculator.GetBonusFactors();
        var events = f.Mode.GetGameEventController();

        f.Mode.Execute(null, new StartBoostMsg(GameEvent.MoneyBoost, Global, 0), null);
        f.Mode.Execute(null, new StartBoostMsg(GameEvent.SupplyBoost, 2, 0), null);

        Assert.Equal(3f, factors.Get(BonusFactor.Index.MoneyBoost, Global));
        Assert.Equal(1.5f, factors.Get(BonusFactor.Index.SupplyBoostSpeed, 2));
        Assert.Equal(2.5f, factors.Get(BonusFactor.Index.SupplyBoostMaxAmount, 2));
        // The supply boost was started for index 2 only, so index 1 keeps the neutral factor of 1.
        Assert.Equal(1f, factors.Get(BonusFactor.Index.SupplyBoostSpeed, 1));
        // The hammer's effect name changes along with the factors, and must fall back once the
        // boosts end.
        Assert.Equal("Fx_Challenge_Hammer", ((GameRuleMain)f.Mode.GetGameRule(GameRuleID.Main)!).GetHammerInfo().GetHammeringVFXName());

        // Five seconds at 60 frames a second, plus one frame so that rounding cannot leave a boost
        // just short of its end.
        f.Frames(5 * 60 + 1);

        Assert.Equal(1f, factors.Get(BonusFactor.Index.MoneyBoost, Global));
        Assert.Equal(1f, factors.Get(BonusFactor.Index.SupplyBoostSpeed, 2));
        Assert.Equal(1f, factors.Get(BonusFactor.Index.SupplyBoostMaxAmount, 2));
        Assert.Equal("FX_Hammering", ((GameRuleMain)f.Mode.GetGameRule(GameRuleID.Main)!).GetHammerInfo().GetHammeringVFXName());
        Assert.Empty(events.RunningEvents);

        // The finished boost's cool time starts again from zero.
        var coolTime = events.GetEventInterval(GameEvent.MoneyBoost, Global)!;
        Assert.True(coolTime.IsStarted);
        Assert.True(coolTime.ElapsedTime < 0.05f);
    }

    [Fact]
    public void Below_the_level_gate_an_expired_offer_restarts_its_cool_time_and_above_it_the_offer_is_shown()
    {
        // The level gate of 5 is appended to the base entries, so the short cool times stay in
        // force beside it.
        using var f = new ModeFixture(t => t.Config(ModeFixture.Config.Append((ConfigTypeID.MACHINE_BOOST_FIRST_DISPLAY_FACTORY_LEVEL, 5d)).ToArray()));
        f.Start();
        var offers = new List<GameEvent>();
        f.Mode.BoostOffered += offers.Add;
        var coolTime = f.Mode.GetGameEventController().GetEventInterval(GameEvent.PowerBoost, Global)!;

        // Enough for the 10-second cool time to run out, with two frames to spare for the restart;
        // the elapsed time is then a few frames, hence the limit of 0.1.
        f.Frames(10 * 60 + 2);

        Assert.DoesNotContain(GameEvent.PowerBoost, offers);
        Assert.True(coolTime.IsStarted);
        Assert.True(coolTime.ElapsedTime < 0.1f);

        // Exactly the gate's level, which shows that the gate includes its own value.
        f.Player.SetSelectedWorldFactoryLevel(5);
        f.Frames(10 * 60 + 2);

        Assert.Contains(GameEvent.PowerBoost, offers);
        // Once the offer is out, its cool time stays stopped instead of starting over as it did
        // below the gate.
        Assert.False(coolTime.IsStarted);
    }

    [Fact]
    public void Taps_toward_the_super_hammer_start_it_at_the_required_count_and_do_not_count_while_it_runs()
    {
        using var f = new ModeFixture(player: p => p.SetIntData(IntUserInfoIndex.SellOffCount, 1));
        f.Start();
        var events = f.Mode.GetGameEventController();

        // The fixture's config asks for three hits, so the third tap starts the boost and also
        // sets the count back to 0.
        for (int i = 0; i < 3; i++)
        {
            f.Mode.Execute(null, new AddSuperHammer0EventMsg(), null);
        }

        Assert.NotNull(events.GetRunningEvent(GameEvent.SuperHammer_0, Global));
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.SuperHammerHitCount));
        Assert.Equal(4f, f.Data.Calculator.GetBonusFactors().Get(BonusFactor.Index.SuperHammer_0, Global));

        f.Mode.Execute(null, new AddSuperHammer0EventMsg(), null);
        // A tap counted during the boost would make this 1 and give the next super hammer a head
        // start.
        Assert.Equal(0, f.Player.GetIntData(IntUserInfoIndex.SuperHammerHitCount));
    }

    [Theory]
    [InlineData(TutorialManager.TutorialType.Normal, 11, "2", "10")]
    [InlineData(TutorialManager.TutorialType.Free, 5, "3", "4")]
    [InlineData(TutorialManager.TutorialType.Normal, 12, null, null)]
    public void Logged_tutorial_steps_tell_the_analytics_with_the_step_before(TutorialManager.TutorialType type, int order, string? reference, string? index)
    {
        using var f = new GameFixture();

        f.Mode.TutorialProcessCallback(type, order);

        // Takes the newest guide entry, or null if there is none; the row with order 12 relies on
        // that, as its expected nulls mean that nothing was logged.
        var guide = File.ReadAllLines(Path.Combine(f.Engine.Application.DataPath, "analytics.jsonl"))
            .Select(Newtonsoft.Json.Linq.JObject.Parse).LastOrDefault(e => (string?)e["event"] == "log_guide");
        Assert.Equal(reference, (string?)guide?["params"]?["ref"]);
        // The logged index is one below the step passed in: 11 gives 10, and 5 gives 4.
        Assert.Equal(index, (string?)guide?["params"]?["idx"]);
        if (guide != null)
        {
            // Compared as a sequence, so the order of the parameters is fixed as well as their
            // names.
            Assert.Equal(new[] { "fac_relv", "fac_lv", "pl_slot", "gadget_have", "in_date", "ref", "idx" },
                ((Newtonsoft.Json.Linq.JObject)guide["params"]!).Properties().Select(p => p.Name));
        }
    }
}
