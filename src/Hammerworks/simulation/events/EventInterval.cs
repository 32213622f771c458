using Hammerworks.Data.Player;

namespace Hammerworks.Simulation.Events;

/// <summary>
/// The cool time before an event is offered: counts up once started and runs its callback once per start when the
/// life time (plus any random extra drawn at the start) is passed. It stays started afterwards.
/// </summary>
public class EventInterval
{
    /// <summary>Limits of the short form: high enough that no factory is held back.</summary>
    public const int NoLimit = 1000;

    private readonly GameEvent eventType;
    private readonly Action? finishCallback;
    private readonly float lifeTime;
    private readonly float addRandomTimeRange;
    private readonly bool initRandomOnRepeat;
    private float elapsedTime;
    private float currentRandomRange;
    private bool started;
    private bool calledInvoke;
    private readonly int id;
    private readonly int levelLimit;
    private readonly int sellOffLimit;

    /// <summary>The short form keeps no random range and sets both limits to <see cref="NoLimit"/>.</summary>
    public EventInterval(GameEvent type, int id, float lifeTime, float randomRange, bool initRandomOnRepeat, Action? callback)
        : this(type, id, lifeTime, 0f, initRandomOnRepeat, NoLimit, NoLimit, callback)
    {
    }

    public EventInterval(GameEvent type, int id, float lifeTime, float randomRange, bool initRandomOnRepeat, int levelLimit, int sellOffLimit, Action? callback)
    {
        eventType = type;
        this.id = id;
        this.lifeTime = lifeTime;
        addRandomTimeRange = randomRange;
        this.initRandomOnRepeat = initRandomOnRepeat;
        this.levelLimit = levelLimit;
        this.sellOffLimit = sellOffLimit;
        finishCallback = callback;
    }

    /// <summary>Random source of the extra time; replaceable so a test can fix the draw.</summary>
    public Func<float, float> RandomRange { get; set; } = range => (float)(Random.Shared.NextDouble() * range);

    public bool IsStarted => started;

    public bool CalledInvoke => calledInvoke;

    public float ElapsedTime => elapsedTime;

    public float LifeTime => lifeTime;

    public float AddRandomTimeRange => addRandomTimeRange;

    public void Start()
    {
        started = true;
        calledInvoke = false;
        elapsedTime = 0f;
        if (initRandomOnRepeat)
        {
            currentRandomRange = RandomRange(addRandomTimeRange);
        }
    }

    public void Stop(bool reset)
    {
        started = false;
        if (reset)
        {
            elapsedTime = 0f;
        }
    }

    public void UpdateLogic(float deltaTime)
    {
        if (!started)
        {
            return;
        }

        elapsedTime += deltaTime;
        if (elapsedTime > lifeTime + currentRandomRange && finishCallback != null && !calledInvoke)
        {
            calledInvoke = true;
            finishCallback();
        }
    }

    public float GetRemainTimeSec() => started ? lifeTime + currentRandomRange - elapsedTime : float.PositiveInfinity;

    public GameEvent GetGameEvent() => eventType;

    public int GetID() => id;

    public int GetLevelLimit() => levelLimit;

    public int GetSellOffLimit() => sellOffLimit;
}
