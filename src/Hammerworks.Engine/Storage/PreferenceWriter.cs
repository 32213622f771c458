namespace Hammerworks.Engine.Storage;

/// <summary>
/// Writes preference snapshots on a worker, one at a time and in the order they were taken. A snapshot
/// that waits while an older one is being written is replaced by a newer one, so an earlier state never
/// lands after a later one and a slow disk never holds up a frame.
/// </summary>
internal sealed class PreferenceWriter(Action<KeyValuePair<string, object>[]> write)
{
    private readonly object gate = new();
    private KeyValuePair<string, object>[]? pending;
    private long pendingGeneration;
    private bool running;
    private long writtenGeneration;
    private long failedGeneration;
    private string? failure;
    private int outcomes;

    /// <summary>Counts finished writes; the store compares it with the last one it saw, without locking, every frame.</summary>
    public int Outcomes => Volatile.Read(ref outcomes);

    /// <summary>Whether a write is waiting or running.</summary>
    public bool IsBusy
    {
        get
        {
            lock (gate)
                return running;
        }
    }

    public void Queue(long generation, KeyValuePair<string, object>[] snapshot)
    {
        lock (gate)
        {
            pending = snapshot;
            pendingGeneration = generation;
            if (running)
                return;
            running = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
    }

    /// <summary>Waits until nothing is waiting or being written; false when <paramref name="timeout"/> ran out first.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        var end = DateTime.UtcNow + timeout;
        lock (gate)
        {
            while (running)
            {
                var left = end - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(gate, left))
                    return !running;
            }
            return true;
        }
    }

    /// <summary>The newest generation written, and the newest that failed (with its reason), so far.</summary>
    public (long Written, long Failed, string? Failure) Results()
    {
        lock (gate)
            return (writtenGeneration, failedGeneration, failure);
    }

    private void Drain()
    {
        while (true)
        {
            KeyValuePair<string, object>[] snapshot;
            long generation;
            lock (gate)
            {
                if (pending == null)
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
                snapshot = pending;
                generation = pendingGeneration;
                pending = null;
            }

            string? error = null;
            try
            {
                write(snapshot);
            }
            catch (Exception e)
            {
                // Nothing may escape a worker: it would end the process and lose the game in play.
                error = e.Message;
            }

            lock (gate)
            {
                if (error == null)
                {
                    writtenGeneration = Math.Max(writtenGeneration, generation);
                }
                else
                {
                    failedGeneration = Math.Max(failedGeneration, generation);
                    failure = error;
                }
                outcomes++;
                Monitor.PulseAll(gate);
            }
        }
    }
}
