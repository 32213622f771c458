using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Tasks;

/// <summary>
/// Main-thread tasks: async work started inside a frame (or through <see cref="Run"/>) resumes on
/// the main thread when the frame loop pumps, after the behaviours' updates. Delays count game
/// time (scaled) or wall time (unscaled) and end early, cancelled, when their token is.
/// </summary>
public sealed class MainThreadContext
{
    private sealed class Waiter
    {
        public TaskCompletionSource Source = null!;
        public double Due;
        public bool Unscaled;
        public Func<bool>? Condition;
        public long Frame;
        public CancellationTokenRegistration Registration;
    }

    private readonly GameEngine engine;
    private readonly List<Waiter> waiters = new(64);

    internal MainThreadContext(GameEngine engine)
    {
        this.engine = engine;
        Context = new FrameSynchronizationContext();
    }

    public FrameSynchronizationContext Context { get; }

    /// <summary>Makes the frame context current on the calling (main) thread for good; the desktop host calls it once.</summary>
    public void InstallOnCurrentThread() => SynchronizationContext.SetSynchronizationContext(Context);

    /// <summary>Completes after <paramref name="seconds"/> of game time (wall time when <paramref name="unscaled"/>).</summary>
    public Task Delay(float seconds, bool unscaled = false, CancellationToken token = default)
    {
        var now = unscaled ? engine.Time.UnscaledTime : engine.Time.Time;
        return AddWaiter(now + Math.Max(0f, seconds), unscaled, null, token);
    }

    /// <summary>Completes in the next frame.</summary>
    public Task NextFrame(CancellationToken token = default) => AddWaiter(double.MinValue, true, null, token);

    /// <summary>Completes at the first pump at which <paramref name="condition"/> is true.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken token = default) =>
        AddWaiter(double.MinValue, true, condition, token);

    private Task AddWaiter(double due, bool unscaled, Func<bool>? condition, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);
        var w = new Waiter
        {
            Source = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously),
            Due = due,
            Unscaled = unscaled,
            Condition = condition,
            Frame = engine.Time.FrameCount,
        };
        if (token.CanBeCanceled)
        {
            // The continuation still resumes through the frame context, so it runs on the main thread.
            w.Registration = token.Register(static o =>
            {
                var (waiter, t) = ((Waiter, CancellationToken))o!;
                waiter.Source.TrySetCanceled(t);
            }, (w, token));
        }
        waiters.Add(w);
        return w.Source.Task;
    }

    /// <summary>Starts <paramref name="work"/> now with the frame context current, so its awaits resume on the main thread.</summary>
    public Task Run(Func<Task> work)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            return work();
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>Runs <paramref name="work"/> without awaiting it; a failure is logged, a cancellation ignored.</summary>
    public void Forget(Func<Task> work)
    {
        var task = Run(work);
        if (task.IsCompleted)
        {
            Observe(task);
            return;
        }
        task.ContinueWith(static t => Observe(t), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Observe(Task t)
    {
        if (t.IsFaulted)
            Log.Exception(t.Exception!.GetBaseException(), "background task");
    }

    public int PendingDelays => waiters.Count;

    internal void Pump()
    {
        if (waiters.Count > 0)
        {
            double scaled = engine.Time.Time, unscaled = engine.Time.UnscaledTime;
            int w = 0;
            for (int r = 0; r < waiters.Count; r++)
            {
                var x = waiters[r];
                bool done = x.Source.Task.IsCompleted;
                // A wait never ends in the frame that began it, so awaiting in a loop cannot spin.
                if (!done && x.Frame < engine.Time.FrameCount)
                {
                    bool due = x.Condition != null ? SafeCondition(x.Condition) : (x.Unscaled ? unscaled : scaled) >= x.Due;
                    if (due)
                    {
                        x.Source.TrySetResult();
                        done = true;
                    }
                }
                if (done)
                    x.Registration.Dispose();
                else
                    waiters[w++] = x;
            }
            waiters.RemoveRange(w, waiters.Count - w);
        }
        Context.RunPending();
    }

    private static bool SafeCondition(Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            Log.Exception(e, "wait condition");
            return true;
        }
    }
}
