using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tweening;

/// <summary>
/// Runs every top-level tween and sequence once per frame, after the updates and task
/// continuations; completions fire inside that pass. Tweens made during the pass start next frame.
/// </summary>
public sealed class TweenManager
{
    private readonly GameTime time;
    private List<Tween> active = new(200);
    private int sequenceCapacity = 50;

    internal TweenManager(GameTime time) => this.time = time;

    /// <summary>The easing of tweens that set none.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    public int ActiveCount => active.Count;
    public int TweenCapacity => active.Capacity;
    public int SequenceCapacity => sequenceCapacity;

    /// <summary>Reserves room so that this many tweens and sequences run without growing the lists.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        sequenceCapacity = Math.Max(0, sequences);
        int want = Math.Max(0, tweens) + sequenceCapacity;
        if (active.Capacity < want)
            active.Capacity = want;
    }

    private T Add<T>(T tween) where T : Tween
    {
        active.Add(tween);
        return tween;
    }

    public FloatTween To(object? target, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Add(new FloatTween(target, getter, setter, endValue, duration));

    public Vector3Tween To(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Add(new Vector3Tween(target, getter, setter, endValue, duration));

    public ColorTween To(object? target, Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Add(new ColorTween(target, getter, setter, endValue, duration));

    public PunchTween Punch(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(new PunchTween(target, getter, setter, punch, duration, vibrato, elasticity));

    public Sequence Sequence(object? target = null) => Add(new Sequence(target));

    /// <summary>Kills every top-level tween of <paramref name="target"/>; with <paramref name="complete"/> they jump to their end first.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsKilled && t.Parent == null && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public int KillNode(Node node, bool complete) => Kill(node, complete);

    /// <summary>Rewinds every top-level tween of <paramref name="target"/> to its start values.</summary>
    public int Rewind(object target)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (!t.IsKilled && t.Parent == null && ReferenceEquals(t.Target, target))
            {
                t.Rewind();
                n++;
            }
        }
        return n;
    }

    public bool IsTweening(object target)
    {
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsPlaying && t.Parent == null && ReferenceEquals(t.Target, target))
                return true;
        }
        return false;
    }

    public int KillAll(bool complete = false)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            if (!active[i].IsKilled && active[i].Parent == null)
            {
                active[i].Kill(complete);
                n++;
            }
        }
        return n;
    }

    internal void Update()
    {
        float unscaled = time.UnscaledDeltaTime, scaled = time.DeltaTime;
        int count = active.Count;
        bool dropped = false;
        for (int i = 0; i < count; i++)
        {
            var t = active[i];
            try
            {
                if (t.Parent != null || !t.Advance(unscaled, scaled))
                    dropped = true;
            }
            catch (Exception e)
            {
                // A tween whose setter fails (its target is gone or broken) is dropped, never retried.
                Log.Exception(e, "tween of " + (t.Target?.GetType().Name ?? "no target"));
                t.Kill();
                dropped = true;
            }
        }
        if (!dropped)
        {
            // Tweens joined to a sequence after this frame's pass still leave the list.
            for (int i = count; i < active.Count && !dropped; i++)
                dropped = active[i].Parent != null || active[i].IsKilled;
            if (!dropped)
                return;
        }
        int w = 0;
        for (int r = 0; r < active.Count; r++)
        {
            var t = active[r];
            if (t.Parent == null && !t.IsKilled)
                active[w++] = t;
        }
        active.RemoveRange(w, active.Count - w);
    }
}
