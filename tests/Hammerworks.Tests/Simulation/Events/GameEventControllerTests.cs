/*
 * These tests check the timing of game events, each made of a cool time (EventInterval) and a
 * running boost (OnEventIntervalController). GameEventController registers the two as a pair under
 * an event and a key, starts boosts and ticks them. The boosts receive its FinishEvent as their
 * callback, so when one runs out the controller drops it and starts its cool time again. Some
 * tests use a cool time or a boost alone, others go through the controller.
 */
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;
using Hammerworks.Tests.Data.Player;

namespace Hammerworks.Tests.Simulation.Events;

public class GameEventControllerTests
{
    private readonly UserInfo player = SaveFixtures.NewGame();

    /// <summary>
    /// Steps in tenths of a second, cutting off any remainder, so 7.5 seconds makes 75 updates.
    /// Small steps let a boost end close to its real time.
    /// </summary>
    private static void Tick(GameEventController events, UserInfo player, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 10); i++)
        {
            events.UpdateLogic(player, 0.1f);
        }
    }

    [Fact]
    public void A_cool_time_runs_its_offer_once_after_its_life_time_and_stays_started()
    {
        int offers = 0;
        var coolTime = new EventInterval(GameEvent.PowerBoost, 0, 1f, 11f, false, 0, 0, () => offers++);
        coolTime.Start();

        // Reaching the life time of 1 second exactly is not enough, and the offer runs only once
        // it is passed, at 1.01. The 5 seconds after that add no second offer until Start is
        // called again.
        coolTime.UpdateLogic(1f);
        Assert.Equal(0, offers);
        coolTime.UpdateLogic(0.01f);
        coolTime.UpdateLogic(5f);

        Assert.Equal(1, offers);
        Assert.True(coolTime.IsStarted);
        coolTime.Start();
        coolTime.UpdateLogic(1.5f);
        Assert.Equal(2, offers);
    }

    [Fact]
    public void The_short_form_keeps_no_random_range()
    {
        // RandomRange returns its whole argument, so a random part would show up in full. The
        // remaining time of exactly 10 proves that the 5 added nothing.
        var coolTime = new EventInterval(GameEvent.MoneyDrone, 0, 10f, 5f, true, null) { RandomRange = r => r };
        coolTime.Start();

        Assert.Equal(10f, coolTime.GetRemainTimeSec());
        Assert.Equal(EventInterval.NoLimit, coolTime.GetLevelLimit());
    }

    [Fact]
    public void Entering_a_running_boost_again_ends_it_one_full_duration_later()
    {
        var events = new GameEventController();
        var coolTime = new EventInterval(GameEvent.SupplyBoost, 1, 1f, 0f, false, 0, 0, null);
        var running = new OnEventIntervalController(null, GameEvent.SupplyBoost, 1, events.FinishEvent, 5f);
        events.Register(coolTime, running);

        Assert.True(events.StartEvent(GameEvent.SupplyBoost, 1, float.PositiveInfinity));
        Tick(events, player, 2f);
        // Entering again after 2 seconds extends the full time from 5 to 10, which leaves 8. After
        // 7.5 more the boost still runs with about half a second left, and the last 0.6 ends it.
        events.StartEvent(GameEvent.SupplyBoost, 1, float.PositiveInfinity);
        Assert.Equal(10f, running.GetFullTimesec());

        Tick(events, player, 7.5f);
        Assert.NotNull(events.GetRunningEvent(GameEvent.SupplyBoost, 1));
        Tick(events, player, 0.6f);

        Assert.Null(events.GetRunningEvent(GameEvent.SupplyBoost, 1));
        Assert.False(running.IsOnEvent());
        Assert.True(coolTime.IsStarted);
    }

    [Fact]
    public void Unregistered_events_and_keys_are_ignored()
    {
        var events = new GameEventController();
        events.Register(new EventInterval(GameEvent.PowerBoost, 7, 1f, 0f, false, 0, 0, null),
            new OnEventIntervalController(null, GameEvent.PowerBoost, 7, events.FinishEvent, 5f));

        Assert.False(events.StartEvent(GameEvent.MoneyBoost, 7, float.PositiveInfinity));
        // An unknown key of a registered event still returns true, although nothing starts. The
        // result alone does not prove that a boost is running.
        Assert.True(events.StartEvent(GameEvent.PowerBoost, 3, float.PositiveInfinity));
        Assert.Empty(events.RunningEvents);
        events.FinishEvent(GameEvent.MoneyBoost, 7);
        events.StopCoolTime(GameEvent.MoneyBoost, 7);
        Assert.Null(events.GetEventInterval(GameEvent.PowerBoost, 3));
    }

    [Fact]
    public void Starting_all_skips_the_cool_times_of_running_boosts()
    {
        var events = new GameEventController();
        var powerCool = new EventInterval(GameEvent.PowerBoost, 0, 1f, 0f, false, 0, 0, null);
        var moneyCool = new EventInterval(GameEvent.MoneyBoost, 0, 1f, 0f, false, 0, 0, null);
        events.Register(powerCool, new OnEventIntervalController(null, GameEvent.PowerBoost, 0, events.FinishEvent, 5f));
        events.Register(moneyCool, new OnEventIntervalController(null, GameEvent.MoneyBoost, 0, events.FinishEvent, 5f));
        events.StartEvent(GameEvent.PowerBoost, 0, float.PositiveInfinity);

        events.StartAll();

        // A boost's cool time begins when the boost ends, so the one for the running power boost
        // has to stay off.
        Assert.False(powerCool.IsStarted);
        Assert.True(moneyCool.IsStarted);
    }

    [Fact]
    public void Entering_with_a_remaining_time_sets_how_much_is_left()
    {
        var running = new OnEventIntervalController(null, GameEvent.PowerBoost, 0, null, 60f);

        running.EnterEvent(15f);

        Assert.Equal(15f, running.GetRemainTimeSec());
        // A remaining time longer than the full 60 seconds is cut to 60.
        running.EnterEvent(90f);
        Assert.Equal(60f, running.GetRemainTimeSec());
    }
}
