using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Core.Effects;

/// <summary>
/// The tween an effect template plays each time it is turned on: a rise, a swing of a given angle and a scale change
/// of <see cref="Target"/> (its own node when not set) over <see cref="Duration"/> seconds, always from the pose the
/// target had the first time.
/// </summary>
public sealed class EffectTweenPlayer : Component
{
    public float Duration = 0.4f;
    public Node? Target;
    public Vector3 Rise;
    public float SwingDegrees;
    public float StartScale = 1f;
    public float EndScale = 1f;
    public Ease Ease = Ease.OutQuad;

    private bool hasRest;
    private Vector3 restPosition;
    private float restRotation;

    public void Restart()
    {
        var node = Target ?? Node;
        node.KillTweens();
        if (!hasRest)
        {
            hasRest = true;
            restPosition = node.LocalPosition;
            restRotation = node.LocalRotation;
        }
        node.LocalPosition = restPosition;
        node.LocalRotation = restRotation;
        node.LocalScale = new Vector3(StartScale, StartScale, 1f);
        if (EndScale != StartScale)
            node.TweenScale(EndScale, Duration).SetEase(Ease);
        if (Rise != Vector3.Zero)
            node.TweenLocalMove(restPosition + Rise, Duration).SetEase(Ease);
        if (SwingDegrees != 0f)
            node.TweenRotate(restRotation + SwingDegrees, Duration).SetEase(Ease);
    }
}
