using Hammerworks.Data.Player;

namespace Hammerworks.Simulation.Events;

/// <summary>
/// Holds both phases of every registered timed event and ticks them. Nothing of it is saved: after a restart every
/// cool time starts from zero and no boost runs.
/// </summary>
public class GameEventController
{
    private readonly List<IEventDuringController> runningEvents = new();
    private readonly List<EventInterval> coolTimeEvents = new();
    private readonly Dictionary<GameEvent, List<IEventDuringController>> eventControllers = new();

    public IReadOnlyList<IEventDuringController> RunningEvents => runningEvents;

    public IReadOnlyList<EventInterval> CoolTimeEvents => coolTimeEvents;

    public bool Register(EventInterval? coolTime, IEventDuringController? controller)
    {
        if (coolTime == null || controller == null)
        {
            return false;
        }

        if (!eventControllers.TryGetValue(coolTime.GetGameEvent(), out var list))
        {
            list = new List<IEventDuringController>();
            eventControllers[coolTime.GetGameEvent()] = list;
        }

        list.Add(controller);
        coolTimeEvents.Add(coolTime);
        return true;
    }

    public void UnRegister(GameEvent eventType, int key)
    {
        int index = coolTimeEvents.FindIndex(e => e.GetGameEvent() == eventType && e.GetID() == key);
        if (index >= 0)
        {
            coolTimeEvents.RemoveAt(index);
        }

        if (eventControllers.TryGetValue(eventType, out var list))
        {
            int c = list.FindIndex(e => e.GetID() == key);
            if (c >= 0)
            {
                list.RemoveAt(c);
            }
        }
    }

    /// <summary>Nothing of the events is saved.</summary>
    public void LoadSavedData(UserInfo? userInfo)
    {
    }

    /// <summary>Starts every cool time whose event is not running now.</summary>
    public void StartAll()
    {
        foreach (var coolTime in coolTimeEvents)
        {
            if (GetRunningEvent(coolTime.GetGameEvent(), coolTime.GetID()) == null)
            {
                coolTime.Start();
            }
        }
    }

    /// <summary>The last registered cool time of that event and key.</summary>
    public EventInterval? GetEventInterval(GameEvent eventType, int key)
    {
        for (int i = coolTimeEvents.Count - 1; i >= 0; i--)
        {
            var coolTime = coolTimeEvents[i];
            if (coolTime.GetGameEvent() == eventType && coolTime.GetID() == key)
            {
                return coolTime;
            }
        }

        return null;
    }

    public IEventDuringController? GetEvent(GameEvent eventType, int key)
    {
        if (!eventControllers.TryGetValue(eventType, out var list))
        {
            return null;
        }

        foreach (var controller in list)
        {
            if (controller.GetID() == key)
            {
                return controller;
            }
        }

        return null;
    }

    public IEventDuringController? GetRunningEvent(GameEvent eventType, int key)
    {
        var controller = GetEvent(eventType, key);
        return controller != null && runningEvents.Contains(controller) ? controller : null;
    }

    public void StartCoolTime(GameEvent eventType, int key) => GetEventInterval(eventType, key)?.Start();

    public void StopCoolTime(GameEvent eventType, int key) => GetEventInterval(eventType, key)?.Stop(true);

    /// <summary>
    /// Enters every running phase of the event with that key; positive infinity enters for the configured duration.
    /// True whenever the event is registered, also when no phase had the key.
    /// </summary>
    public bool StartEvent(GameEvent eventType, int key, float lifeTime)
    {
        if (!eventControllers.TryGetValue(eventType, out var list))
        {
            return false;
        }

        foreach (var controller in list)
        {
            if (controller.GetID() != key)
            {
                continue;
            }

            if (float.IsPositiveInfinity(lifeTime))
            {
                controller.EnterEvent();
            }
            else
            {
                controller.EnterEvent(lifeTime);
            }

            if (!runningEvents.Contains(controller))
            {
                runningEvents.Add(controller);
            }
        }

        return true;
    }

    /// <summary>The running phase ended: it leaves the running list and its cool time starts again from zero.</summary>
    public void FinishEvent(GameEvent eventType, int key)
    {
        var controller = GetEvent(eventType, key);
        if (controller != null)
        {
            runningEvents.Remove(controller);
        }

        StartCoolTime(eventType, key);
    }

    public void UpdateLogic(UserInfo? userInfo, float deltaTime)
    {
        if (userInfo == null)
        {
            return;
        }

        for (int i = 0; i < coolTimeEvents.Count; i++)
        {
            coolTimeEvents[i].UpdateLogic(deltaTime);
        }

        // A running phase that finishes leaves this list during its own tick; the next one then takes its place.
        for (int i = 0; i < runningEvents.Count;)
        {
            var controller = runningEvents[i];
            controller.UpdateLogic(deltaTime);
            if (i < runningEvents.Count && ReferenceEquals(runningEvents[i], controller))
            {
                i++;
            }
        }
    }
}
