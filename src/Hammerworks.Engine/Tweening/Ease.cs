/*
 * Selects the curve that Easing.Evaluate computes; a value without a case there, such as Unset or
 * Max, gets the OutQuad formula between the ends.
 */
namespace Hammerworks.Engine.Tweening;

/// <summary>Easing curves; <see cref="Unset"/> takes the manager's default.</summary>
public enum Ease : short
{
    Unset = -1,
    Linear = 0,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InExpo,
    OutExpo,
    InOutExpo,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
    Max,
}
