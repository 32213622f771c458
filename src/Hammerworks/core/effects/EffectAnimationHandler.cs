using Hammerworks.Engine.Animation;

namespace Hammerworks.Core.Effects;

/// <summary>A timed effect that is one frame animation; it lasts as long as its longest clip.</summary>
public class EffectAnimationHandler : EffectHandlerBase
{
    public Animator? myAnimator;

    public override void Init()
    {
        if (initialized)
            return;
        initialized = true;
        myAnimator = Node.GetComponentInChildren<Animator>(true);
        if (myAnimator?.Controller is { } controller)
            Lifetime = MathF.Max(Lifetime, controller.LongestClipLength);
    }

    public override void Reset() => myAnimator?.Play(EffectHandler.GachaState, 0f);

    public override void Play()
    {
    }
}
