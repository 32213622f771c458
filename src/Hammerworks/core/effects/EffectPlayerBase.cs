/*
 * Ties an effect's playing state to its object being switched on and off. Enabling starts play,
 * Update adds up frame time, and Stop or disabling turns the object off through the pool base. The
 * isPlaying flag links these paths and keeps one ending from running the turn-off twice.
 */
using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Core;

namespace Hammerworks.Core.Effects;

/// <summary>The older pooled effect player: plays when switched on and returns to its pool when its lifetime is over or it is switched off.</summary>
public abstract class EffectPlayerBase : PooledGameObject
{
    public const float Loop = -1f;

    public float Lifetime = Loop;
    protected bool isPlaying;
    protected float startTime;
    protected bool initialized;
    public bool destroyWhenDisable = true;
    public bool playWhenEnable = true;
    public bool rewindWhenEnable = true;
    public bool returnToPooler = true;

    public abstract void Init();

    protected abstract void rewind();

    protected override void Awake()
    {
        if (!initialized)
            Init();
    }

    protected override void Update()
    {
        // A lifetime of -1 or less runs until stopped. With 0.5 and frames of 0.2 s, the count
        // reaches 0.6 on the third update and stops.
        if (Lifetime <= Loop || !isPlaying || !initialized)
            return;
        startTime += Engine.Time.DeltaTime;
        if (Lifetime <= startTime)
            Stop();
    }

    protected override void OnEnable()
    {
        if (playWhenEnable && !isPlaying)
            Play(rewindWhenEnable);
        isPlaying = true;
        Log.Info(GetType().Name + " : enable");
    }

    protected override void OnDisable()
    {
        if (destroyWhenDisable && isPlaying)
        {
            // Cleared first: the turn-off below switches the object off again.
            isPlaying = false;
            TurnOff(returnToPooler);
        }
        isPlaying = false;
        Log.Info(GetType().Name + " : disable");
    }

    protected virtual void show()
    {
        Node.SetActive(true);
        isPlaying = true;
        startTime = 0f;
        Log.Info("EffectPlayerBase : show");
    }

    public virtual void Stop()
    {
        // Cleared before TurnOff, so an OnDisable raised by it skips its own turn-off.
        isPlaying = false;
        TurnOff(returnToPooler);
        startTime = 0f;
        Log.Info("EffectPlayerBase : Hide");
    }

    public virtual void Play(bool fromStart)
    {
        if (fromStart)
            rewind();
        // While already playing, show is skipped and startTime keeps counting.
        if (!isPlaying)
            show();
    }

    public bool IsPlaying() => isPlaying;
}
