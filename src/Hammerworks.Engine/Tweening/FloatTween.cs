/*
 * Moves a number between two values that Capture fixes together, so Apply only interpolates,
 * passes the result through Snap and calls the setter.
 */
namespace Hammerworks.Engine.Tweening;

/// <summary>Tweens a float through a getter and a setter (x of a position, alpha, a fill amount).</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float> getter;
    private readonly Action<float> setter;
    private readonly float endValue;
    private float from;
    private float to;

    internal FloatTween(object? target, Func<float> getter, Action<float> setter, float endValue, float duration)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    /// <summary>
    /// Both ends read 0 until Capture has run, since nothing else sets them.
    /// </summary>
    public float StartValue => from;
    public float EndValue => to;

    protected override void Capture()
    {
        from = getter();
        // With a current value of 3 and an end value of 2, a relative tween ends at 5, an absolute
        // one at 2.
        to = IsRelative ? from + endValue : endValue;
    }

    protected override void Apply(float eased, float position, bool backwards) =>
        setter(Snap(from + (to - from) * eased, Snapping));

    protected override float Distance() => MathF.Abs(to - from);
}
