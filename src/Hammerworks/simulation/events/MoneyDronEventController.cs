using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Simulation.Events;

/// <summary>
/// A running phase for the money drone that lasts no time: entering starts it and hands over to its callback at
/// once, finishing hands over again. The drone registered by the mode uses the ordinary running phase instead.
/// </summary>
public class MoneyDronEventController : IEventDuringController, IMessagePort<GameModeMain>
{
    private readonly int key;
    private readonly Action? callback;
    private bool started;
    private IMessageController<GameModeMain>? modeMsgController;

    public MoneyDronEventController(int key, Action? callback)
    {
        this.key = key;
        this.callback = callback;
    }

    public void SetMessageController(IMessageController<GameModeMain> messageCenter) => modeMsgController = messageCenter;

    public IMessageController<GameModeMain>? MessageController => modeMsgController;

    public int GetID() => key;

    public bool IsOnEvent() => started;

    public void EnterEvent()
    {
        started = true;
        callback?.Invoke();
    }

    public void EnterEvent(float remainTime) => EnterEvent();

    /// <summary>The drone's flight is driven by its window, not by a timer.</summary>
    public void UpdateLogic(float deltaTime)
    {
    }

    public void FinishEvent()
    {
        started = false;
        callback?.Invoke();
    }

    /// <summary>The drone has no timed phase: nothing remains and nothing is full.</summary>
    public float GetRemainTimeSec() => 0f;

    public float GetFullTimesec() => 0f;
}
