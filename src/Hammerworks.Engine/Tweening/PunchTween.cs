using System.Numerics;

namespace Hammerworks.Engine.Tweening;

/// <summary>
/// Swings a vector away from its rest value by <c>punch</c> and back (see <see cref="Easing.Punch"/>);
/// it ends exactly at the rest value it started from.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private Vector3 rest;

    internal PunchTween(object? target, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(target, duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = vibrato;
        this.elasticity = elasticity;
    }

    /// <summary>The value the punch swings around and returns to.</summary>
    public Vector3 RestValue => rest;

    protected override Ease DefaultEase => Ease.OutQuad;

    protected override void Capture() => rest = getter();

    protected override void Apply(float eased, float position, bool backwards) =>
        setter(rest + punch * Easing.Punch(eased, vibrato, elasticity));
}
