/*
 * Cycles through the registered events in order, with one entry current at a time. StartController
 * injects the user data and picks the first entry; NextOrder starts that entry's cool time and
 * keeps its controller ready for StartEvent. FinishEvent moves on to the next entry. Both are
 * called from outside, and registration has to come before StartController.
 */
using Hammerworks.Core.App;
using Hammerworks.Data.Player;

namespace Hammerworks.Simulation.Events;

/// <summary>
/// Runs its events one after another, each cool time followed by its running phase. The game mode creates one but
/// registers nothing in it, so it stays idle.
/// </summary>
public class ChainGameEventController : IInjectable
{
    private readonly List<EventInterval> orderAndCoolTimes = new();
    private readonly Dictionary<GameEvent, IEventDuringController> eventControllers = new();
    private GameEvent currentEvent = GameEvent.None;
    private int indexOfCurrentEvent = -1;
    private IEventDuringController? runningEvent;
    private EventInterval? currentCooltime;

    [Inject]
    private UserInfo? userInfo = null;

    public GameEvent CurrentEvent => currentEvent;

    public bool Register(EventInterval? coolTime, IEventDuringController? controller)
    {
        if (coolTime == null || controller == null)
        {
            return false;
        }

        eventControllers[coolTime.GetGameEvent()] = controller;
        orderAndCoolTimes.Add(coolTime);
        return true;
    }

    public void StartController(Injector? injector)
    {
        injector?.Inject(this);
        // The dictionary keeps one controller per event, so registering the same event twice makes
        // the counts differ and the chain does not start.
        if (orderAndCoolTimes.Count > 0 && orderAndCoolTimes.Count == eventControllers.Count)
        {
            NextOrder();
        }
    }

    /// <summary>The next entry the factory qualifies for, wrapping round; after a full pass, the last one tried.</summary>
    private void NextOrder()
    {
        if (userInfo == null || orderAndCoolTimes.Count == 0)
        {
            return;
        }

        currentCooltime?.Stop(true);
        int level = userInfo.GetSelectedWorldFactoryLevel();
        int sellOff = userInfo.GetIntData(IntUserInfoIndex.SellOffCount);
        int index = indexOfCurrentEvent;
        for (int tried = 0; tried < orderAndCoolTimes.Count; tried++)
        {
            // The initial -1 makes entry 0 the first try. With three entries and none qualifying,
            // a pass from entry 0 tries 1, 2 and 0 and stays on 0.
            index = (index + 1) % orderAndCoolTimes.Count;
            var candidate = orderAndCoolTimes[index];
            // Either condition is enough: with limits 10 and 2, level 10 passes at any sell-off
            // count, and level 3 passes from count 3 on.
            if (level >= candidate.GetLevelLimit() || candidate.GetSellOffLimit() < sellOff)
            {
                break;
            }
        }

        indexOfCurrentEvent = index;
        currentCooltime = orderAndCoolTimes[index];
        currentEvent = currentCooltime.GetGameEvent();
        eventControllers.TryGetValue(currentEvent, out runningEvent);
        currentCooltime.Start();
    }

    public void StartEvent() => runningEvent?.EnterEvent();

    public void FinishEvent() => NextOrder();

    public void UpdateLogic(float deltaTime)
    {
        // The cool time goes first, so an event started by its callback already gets this tick.
        currentCooltime?.UpdateLogic(deltaTime);
        runningEvent?.UpdateLogic(deltaTime);
    }
}
