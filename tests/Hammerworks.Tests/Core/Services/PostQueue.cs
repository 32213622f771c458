namespace Hammerworks.Tests.Core.Services;

/// <summary>Stands in for the main thread's queue: posted answers run only when the test pumps.</summary>
internal sealed class PostQueue
{
    private readonly Queue<Action> pending = new();

    public int Count
    {
        get
        {
            lock (pending)
                return pending.Count;
        }
    }

    public void Post(Action action)
    {
        lock (pending)
            pending.Enqueue(action);
    }

    /// <summary>Runs everything posted, including what the runs post themselves.</summary>
    public void Pump()
    {
        while (true)
        {
            Action next;
            lock (pending)
            {
                if (pending.Count == 0)
                    return;
                next = pending.Dequeue();
            }
            next();
        }
    }
}
