/*
 * Blends a colour from the value Capture reads through the getter to an end fixed at that same
 * moment, and Apply hands each blend to the setter.
 */
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.Tweening;

/// <summary>Tweens a colour through a getter and a setter.</summary>
public sealed class ColorTween : Tween
{
    private readonly Func<Color> getter;
    private readonly Action<Color> setter;
    private readonly Color endValue;
    private Color from;
    private Color to;

    internal ColorTween(object? target, Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
    }

    protected override void Capture()
    {
        from = getter();
        // A relative tween adds channel by channel, alpha included, with no clamping here: red 0.8
        // plus an end value of 0.5 passes 1.3.
        to = IsRelative ? new Color(from.R + endValue.R, from.G + endValue.G, from.B + endValue.B, from.A + endValue.A) : endValue;
    }

    protected override void Apply(float eased, float position, bool backwards) => setter(Color.Lerp(from, to, eased));
}
