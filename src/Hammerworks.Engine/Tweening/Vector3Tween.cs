/*
 * Moves a vector in a straight line between two ends that are fixed when the tween starts, writing
 * each step through the setter.
 */
using System.Numerics;

namespace Hammerworks.Engine.Tweening;

/// <summary>Tweens a vector through a getter and a setter (positions, scales).</summary>
public sealed class Vector3Tween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 endValue;
    private Vector3 from;
    private Vector3 to;

    internal Vector3Tween(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    public Vector3 StartValue => from;
    public Vector3 EndValue => to;

    protected override void Capture()
    {
        // Runs once, at the start; a restart reuses both ends, so a relative offset is not added
        // twice. From X 1, a relative 2 ends at 3.
        from = getter();
        to = IsRelative ? from + endValue : endValue;
    }

    protected override void Apply(float eased, float position, bool backwards)
    {
        var v = from + (to - from) * eased;
        if (Snapping)
            v = new Vector3(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
        setter(v);
    }

    /// <summary>
    /// Needs the captured ends: 10 units at speed 5 last 2 seconds.
    /// </summary>
    protected override float Distance() => Vector3.Distance(from, to);
}
