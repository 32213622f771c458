/*
 * Keeps one-shot and repeating calls in one array, timed against GameTime.Time. Add appends,
 * Cancel only clears Live, and Run, which GameEngine calls each frame after the task pump, invokes
 * what is due and then compacts the array. Removal waits for that compaction, so indexes stay
 * valid while actions add or cancel calls.
 */
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Core;

/// <summary>Calls a behaviour asked for after a delay in game time (the Invoke facility).</summary>
public sealed class DelayedCallQueue
{
    private struct Entry
    {
        public Behaviour Owner;
        public Action Action;
        public double Due;
        public float Repeat;
        public bool Live;
    }

    private readonly GameTime time;
    private Entry[] entries = new Entry[64];
    private int count;

    internal DelayedCallQueue(GameTime time) => this.time = time;

    internal void Add(Behaviour owner, Action action, float seconds, float repeat)
    {
        if (count == entries.Length)
            Array.Resize(ref entries, count * 2);
        entries[count++] = new Entry
        {
            Owner = owner,
            Action = action,
            Due = time.Time + Math.Max(0f, seconds),
            Repeat = repeat,
            Live = true,
        };
    }

    internal void Cancel(Behaviour owner, Action? action)
    {
        for (int i = 0; i < count; i++)
        {
            // A null action cancels all of the owner's calls.
            if (entries[i].Owner == owner && (action == null || entries[i].Action == action))
                entries[i].Live = false;
        }
    }

    internal bool IsInvoking(Behaviour owner)
    {
        for (int i = 0; i < count; i++)
        {
            if (entries[i].Live && entries[i].Owner == owner)
                return true;
        }
        return false;
    }

    /// <summary>Runs every call that is due; calls added meanwhile wait at least until the next frame.</summary>
    internal void Run()
    {
        int n = count;
        for (int i = 0; i < n; i++)
        {
            ref var e = ref entries[i];
            if (!e.Live || e.Due > time.Time)
                continue;
            // The entry is settled before its action runs: an Add inside the action may reallocate
            // the array, leaving e on the old one, and a Cancel there must not be undone. Due
            // grows from the previous due time, so a late repeat catches up one call per Run.
            if (e.Repeat > 0f)
                e.Due += e.Repeat;
            else
                e.Live = false;
            var action = e.Action;
            try
            {
                action();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "delayed call");
            }
        }
        int w = 0;
        for (int r = 0; r < count; r++)
        {
            if (entries[r].Live)
                entries[w++] = entries[r];
        }
        // Clears the vacated tail so the array stops holding dropped owners and actions.
        for (int r = w; r < count; r++)
            entries[r] = default;
        count = w;
    }
}
