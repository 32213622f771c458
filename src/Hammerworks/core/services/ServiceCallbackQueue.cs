using System.Collections.Concurrent;

namespace Hammerworks.Core.Services;

/// <summary>
/// Answers of the outside services waiting for the main thread. Any thread may post; the hub runs
/// them in its per-frame update, so the game only ever sees them on the main thread and never
/// inside the call that caused them.
/// </summary>
public sealed class ServiceCallbackQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public bool IsEmpty => pending.IsEmpty;

    public void Post(Action action) => pending.Enqueue(action);

    /// <summary>Runs what was posted before this call; what those runs post waits for the next frame.</summary>
    public void RunPending()
    {
        var count = pending.Count;
        for (var i = 0; i < count && pending.TryDequeue(out var action); i++)
            action();
    }
}
