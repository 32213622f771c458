/*
 * Times one boost by counting elapsed seconds up to the life time plus any bonus time. Either
 * EnterEvent overload starts the phase, UpdateLogic advances it, and reaching the total calls
 * FinishEvent, which clears the state and then notifies the callback and the game mode. Ticks
 * before entry do nothing.
 */
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Simulation.Events;

/// <summary>
/// The running phase of a registered event: lasts its configured life time, one more for each entry while running,
/// and on finishing hands back to its cool time and has the game mode end the boost's effects.
/// </summary>
public class OnEventIntervalController : IEventDuringController, IMessagePort<GameModeMain>
{
    private float elapsedTime;
    private readonly float lifeTime;
    private readonly GameEvent eventType;
    private readonly Action<GameEvent, int>? finishCallback;
    private bool started;
    private readonly int factoryIndex;
    private float bonusTime;

    [Inject]
    private IMessageController<GameModeMain>? modeMsgController = null;

    public OnEventIntervalController(Injector? injector, GameEvent eventType, int key, Action<GameEvent, int>? finishCallback, float lifeTime)
    {
        this.eventType = eventType;
        factoryIndex = key;
        this.finishCallback = finishCallback;
        this.lifeTime = lifeTime;
        injector?.Inject(this);
    }

    public GameEvent EventType => eventType;

    public float ElapsedTime => elapsedTime;

    public float BonusTime => bonusTime;

    public void SetMessageController(IMessageController<GameModeMain> messageCenter) => modeMsgController = messageCenter;

    public int GetID() => factoryIndex;

    public bool IsOnEvent() => started && lifeTime + bonusTime > 0f;

    public void EnterEvent()
    {
        // Entering again lengthens the phase and leaves the elapsed time alone: with a life time
        // of 60 and 40 elapsed, the remainder goes from 20 to 80.
        if (started)
        {
            bonusTime += lifeTime;
        }

        started = true;
    }

    public void EnterEvent(float remainTime)
    {
        started = true;
        // Elapsed time is worked back from the wanted remainder: 60 in full with 20 left gives 40.
        // A remainder above the full time stops at 0 elapsed, so asking for 90 leaves 60.
        elapsedTime = MathF.Max(0f, lifeTime + bonusTime - remainTime);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1} + {2} // {3}", lifeTime, bonusTime, remainTime, elapsedTime));
    }

    public void UpdateLogic(float deltaTime)
    {
        if (!started)
        {
            return;
        }

        elapsedTime += deltaTime;
        if (bonusTime <= 0f)
        {
            bonusTime = 0f;
        }

        if (elapsedTime >= lifeTime + bonusTime)
        {
            FinishEvent();
        }
    }

    public void FinishEvent()
    {
        // The state is cleared before the calls below, so a callback that enters the event again
        // begins a fresh phase that is not wiped afterwards.
        elapsedTime = 0f;
        bonusTime = 0f;
        started = false;
        finishCallback?.Invoke(eventType, factoryIndex);
        modeMsgController?.Execute(this, new FinishBoostMsg(eventType, factoryIndex), null);
    }

    /// <summary>
    /// Outside a running phase elapsed and bonus time are zero, so this gives the full life time;
    /// IsOnEvent tells the two cases apart.
    /// </summary>
    public float GetRemainTimeSec() => lifeTime + bonusTime - elapsedTime;

    public float GetFullTimesec() => lifeTime + bonusTime;
}
