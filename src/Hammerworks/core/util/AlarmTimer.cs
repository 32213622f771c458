namespace Hammerworks.Core.Util;

/// <summary>
/// A countdown ticked by its owner once per frame. Fires its callback once per expiry,
/// optionally starting again from zero.
/// </summary>
public sealed class AlarmTimer
{
    private float lifeTime;
    private float elapsedTime;
    private bool started;
    private bool repeat;
    private Action? finishCallback;

    public AlarmTimer()
    {
    }

    public AlarmTimer(float lifeTime, Action? finishCallback)
    {
        this.lifeTime = lifeTime;
        this.finishCallback = finishCallback;
    }

    public float LifeTime => lifeTime;

    public bool IsStarted => started;

    public bool IsRepeat => repeat;

    public void SetLifeTime(float newLifeTime, bool initElapsedTimeAndStop)
    {
        lifeTime = newLifeTime;
        if (initElapsedTimeAndStop)
        {
            elapsedTime = 0f;
            started = false;
        }
    }

    /// <summary>Starts counting; the time already counted is kept, so a stop without reset resumes.</summary>
    public void Start(bool repeat)
    {
        started = true;
        this.repeat = repeat;
    }

    public void Stop(bool init)
    {
        if (init)
        {
            elapsedTime = 0f;
        }

        started = false;
    }

    public void SetFinishCallback(Action? callback) => finishCallback = callback;

    public float GetElapsedTime() => elapsedTime;

    public void UpdateLogic(float deltaTime)
    {
        if (!started)
        {
            return;
        }

        elapsedTime += deltaTime;
        if (elapsedTime < lifeTime)
        {
            return;
        }

        finishCallback?.Invoke();

        // The reset follows the callback on purpose: callers rely on the repeat flag as it
        // stands after their callback, and at most one expiry per frame (excess time is dropped).
        bool again = repeat;
        elapsedTime = 0f;
        started = false;
        if (again)
        {
            started = true;
        }
    }
}
