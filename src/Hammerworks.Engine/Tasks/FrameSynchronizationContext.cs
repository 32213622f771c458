using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Tasks;

/// <summary>
/// Queues continuations posted from anywhere and runs them on the main thread when the frame
/// loop pumps it, so awaited work always resumes inside a frame.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly object gate = new();
    private Queue<(SendOrPostCallback Callback, object? State)> pending = new(64);
    private Queue<(SendOrPostCallback Callback, object? State)> running = new(64);

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
            pending.Enqueue((d, state));
    }

    /// <summary>Runs inline on the main thread; from another thread it is queued (and not waited for).</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Current == this)
            d(state);
        else
            Post(d, state);
    }

    public override SynchronizationContext CreateCopy() => this;

    public int PendingCount
    {
        get
        {
            lock (gate)
                return pending.Count;
        }
    }

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next pump.</summary>
    internal void RunPending()
    {
        lock (gate)
        {
            if (pending.Count == 0)
                return;
            (pending, running) = (running, pending);
        }
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            while (running.Count > 0)
            {
                var (callback, state) = running.Dequeue();
                try
                {
                    callback(state);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "task continuation");
                }
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
