/*
 * Plays child tweens and callbacks from a single time value. The building methods add items and
 * lengthen Duration; Apply then turns eased progress into a timeline position and compares it with
 * the previous one. Moving forward, it starts, advances and completes children and runs the
 * callbacks it passes; moving back, it only repositions children that have started. Items keep the
 * order in which they were added, which decides who goes first within one step.
 */
using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline. A tween added here is driven by the sequence only
/// (its own delay shifts it on the timeline); killing the sequence stops them all.
/// </summary>
public sealed class Sequence : Tween
{
    private struct Item
    {
        public float Start;
        public Tween? Tween;
        public Action? Callback;
    }

    private readonly List<Item> items = new();
    private float lastAppendStart;
    /// <summary>
    /// Starts below zero so that a callback placed at 0 passes the "later than the previous
    /// position" test in the first step.
    /// </summary>
    private float previousPosition = -1f;

    internal Sequence(object? target) : base(target, 0f)
    {
    }

    /// <summary>
    /// Linear keeps item times true: a quarter of the way through 4 seconds is second 1. Another
    /// ease warps the whole timeline.
    /// </summary>
    protected override Ease DefaultEase => Ease.Linear;

    public int ItemCount => items.Count;

    /// <summary>Places <paramref name="tween"/> after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        // Must be stored before Insert lengthens Duration. After appending 2 s and then 1 s, this
        // holds 2, so a joined tween starts at 2.
        lastAppendStart = Duration;
        Insert(Duration, tween);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at the start of the last appended one, so they run together.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        // A refused tween leaves the items and the length untouched, and the sequence is still
        // returned so that a call chain goes on.
        if (tween == this || tween.Parent != null || tween.Started || tween.IsKilled)
        {
            Log.Warning("A tween can join only one sequence, before it starts");
            return this;
        }
        tween.Parent = this;
        items.Add(new Item { Start = Math.Max(0f, atTime), Tween = tween });
        // The length grows only if this tween ends last: at 1 with delay 0.5 and duration 2, it
        // needs 3.5.
        Duration = MathF.Max(Duration, Math.Max(0f, atTime) + tween.Delay + tween.Duration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        items.Add(new Item { Start = Math.Max(0f, atTime), Callback = callback });
        Duration = MathF.Max(Duration, atTime);
        return this;
    }

    protected override void Capture()
    {
    }

    protected override void Apply(float eased, float position, bool backwards)
    {
        float time = eased * Duration;
        // A sequence ease that dips mid-run also lands here, even when backwards is false.
        // Callbacks are skipped on the way back.
        if (backwards || time < previousPosition)
        {
            // Later items first, so the earliest start values are the ones left in place.
            for (int i = items.Count - 1; i >= 0; i--)
            {
                var it = items[i];
                var t = it.Tween;
                if (t == null || !t.Started || t.IsKilled)
                    continue;
                float local = time - it.Start - t.Delay;
                // The clamp returns tweens that lie ahead to their start: at time 1.5, one
                // starting at 2 goes to 0.
                t.GotoInternal(MathF.Max(0f, MathF.Min(local, t.Duration)), true);
                // Without this, the forward pass would skip the tween as finished when the
                // timeline plays over it again.
                if (local < t.Duration)
                    t.IsComplete = false;
            }
            // Back at the start, the marker drops to -1 so that callbacks at 0 run again on
            // replay.
            previousPosition = time <= 0f ? -1f : time;
            return;
        }
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.Callback != null)
            {
                // The window excludes its lower end, so a callback at 1 runs once when steps land
                // on 0.9, 1.0 and 1.1.
                if (it.Start > previousPosition && it.Start <= time)
                    Run(it.Callback);
                continue;
            }
            var t = it.Tween!;
            if (t.IsKilled)
                continue;
            float local = time - it.Start - t.Delay;
            if (local < 0f)
                continue;
            if (!t.Started)
                t.StartInternal();
            if (t.IsComplete)
                continue;
            // A step that overshoots the end still applies the exact final position before
            // completion is reported.
            t.GotoInternal(MathF.Min(local, t.Duration), false);
            t.FireUpdate();
            if (local >= t.Duration)
            {
                t.IsComplete = true;
                t.FireComplete();
            }
        }
        previousPosition = time;
    }

    private static void Run(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            // A failing callback is logged here, so the items after it still advance in this step.
            Log.Exception(e, "sequence callback");
        }
    }
}
