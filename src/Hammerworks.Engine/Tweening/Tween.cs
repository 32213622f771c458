using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Tweening;

/// <summary>
/// A value changing over time. Start values are read when the tween starts (after its delay), so
/// a tween made now and delayed moves from wherever the value is then. A tween is removed once
/// killed; with auto-kill (the default) that happens when it completes. Settings return the tween
/// so they chain: <c>node.TweenMoveX(10, 0.7f).SetEase(Ease.OutCubic).OnComplete(...)</c>.
/// </summary>
public abstract class Tween
{
    private Action? onComplete;
    private Action? onUpdate;
    private Action? onKill;
    private Action? onStart;
    private float delayElapsed;

    internal Sequence? Parent;
    internal bool Started;
    internal float SpeedOrDuration;

    protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
        SpeedOrDuration = duration;
    }

    public object? Target { get; private set; }
    public float Duration { get; protected set; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Unset;
    public bool IsRelative { get; private set; }
    public bool Snapping { get; private set; }
    public bool IgnoreTimeScale { get; private set; }
    public bool AutoKill { get; private set; } = true;
    public bool SpeedBased { get; private set; }

    /// <summary>Seconds played, delay excluded, 0..Duration.</summary>
    public float Elapsed { get; private set; }
    public bool IsActive => !IsKilled;
    public bool IsKilled { get; private set; }
    public bool IsComplete { get; internal set; }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => !IsKilled && !IsComplete && !IsPaused;

    /// <summary>The easing used: the tween's own, or the default of <see cref="TweenManager"/>.</summary>
    internal Ease ResolvedEase => Ease != Ease.Unset ? Ease : DefaultEase;
    protected virtual Ease DefaultEase => TweenManager.DefaultEase;

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>The end value is added to the start value instead of being the end.</summary>
    public Tween SetRelative(bool relative = true)
    {
        IsRelative = relative;
        return this;
    }

    /// <summary>Values are rounded to whole units as they change.</summary>
    public Tween SetSnapping(bool snapping = true)
    {
        Snapping = snapping;
        return this;
    }

    /// <summary>With true the tween runs on wall time, unaffected by the time scale.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>With false a completed tween stays alive for <see cref="Restart"/> and <see cref="Rewind"/>.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    /// <summary>The duration given is a speed in units per second; the time follows from the distance at start.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        SpeedBased = speedBased;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        onComplete = action;
        return this;
    }

    public Tween OnUpdate(Action? action)
    {
        onUpdate = action;
        return this;
    }

    public Tween OnKill(Action? action)
    {
        onKill = action;
        return this;
    }

    public Tween OnStart(Action? action)
    {
        onStart = action;
        return this;
    }

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Back to the start values and playing again (the delay runs again unless told otherwise).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (IsKilled)
            return;
        RewindState();
        delayElapsed = includeDelay ? 0f : Delay;
        IsPaused = false;
    }

    /// <summary>Back to the start values, paused.</summary>
    public void Rewind()
    {
        if (IsKilled)
            return;
        RewindState();
        IsPaused = true;
    }

    private void RewindState()
    {
        delayElapsed = 0f;
        Elapsed = 0f;
        IsComplete = false;
        if (Started)
            GotoInternal(0f, true);
    }

    /// <summary>Jumps to the end values and fires the completion.</summary>
    public void Complete()
    {
        if (IsKilled || IsComplete)
            return;
        if (!Started)
            StartInternal();
        Elapsed = Duration;
        GotoInternal(Duration, false);
        Finish();
    }

    /// <summary>Stops the tween where it is (or at its end, with <paramref name="complete"/>) and removes it.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete)
        {
            if (!Started)
                StartInternal();
            Elapsed = Duration;
            GotoInternal(Duration, false);
            IsComplete = true;
            Invoke(onComplete, "completion");
        }
        IsKilled = true;
        Invoke(onKill, "kill callback");
    }

    /// <summary>Advances a top-level tween; false once it is killed and can be dropped.</summary>
    internal bool Advance(float unscaledDelta, float scaledDelta)
    {
        if (IsKilled)
            return false;
        if (IsPaused || IsComplete)
            return true;
        float dt = IgnoreTimeScale ? unscaledDelta : scaledDelta;
        if (delayElapsed < Delay)
        {
            delayElapsed += dt;
            if (delayElapsed < Delay)
                return true;
            dt = delayElapsed - Delay;
            delayElapsed = Delay;
        }
        if (!Started)
            StartInternal();
        if (IsKilled)
            return false;
        Elapsed = MathF.Min(Duration, Elapsed + dt);
        GotoInternal(Elapsed, false);
        Invoke(onUpdate, "update callback");
        if (Elapsed >= Duration && !IsKilled)
            Finish();
        return !IsKilled;
    }

    private void Finish()
    {
        IsComplete = true;
        Invoke(onComplete, "completion");
        // A completion that restarted the tween keeps it alive.
        if (AutoKill && !IsKilled && IsComplete)
            Kill();
    }

    internal void StartInternal()
    {
        Started = true;
        Capture();
        if (SpeedBased && SpeedOrDuration > 0f)
            Duration = Distance() / SpeedOrDuration;
        Invoke(onStart, "start callback");
    }

    /// <summary>Sets the values for <paramref name="position"/> seconds into the tween.</summary>
    internal void GotoInternal(float position, bool backwards)
    {
        float t = Duration <= 0f ? 1f : Math.Clamp(position / Duration, 0f, 1f);
        if (position <= 0f)
            t = 0f;
        Apply(Easing.Evaluate(ResolvedEase, t), position, backwards);
    }

    internal void FireComplete() => Invoke(onComplete, "completion");
    internal void FireUpdate() => Invoke(onUpdate, "update callback");

    /// <summary>Reads the start values (and makes relative end values absolute).</summary>
    protected abstract void Capture();

    /// <summary>Sets the values at eased progress <paramref name="eased"/> (<paramref name="position"/> seconds in).</summary>
    protected abstract void Apply(float eased, float position, bool backwards);

    /// <summary>How far the value travels, for speed-based tweens.</summary>
    protected virtual float Distance() => SpeedOrDuration;

    protected static float Snap(float v, bool snap) => snap ? MathF.Round(v) : v;

    private static void Invoke(Action? action, string what)
    {
        if (action == null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "tween " + what);
        }
    }
}
