using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Particles;

namespace Hammerworks.Core.Effects;

/// <summary>
/// A timed effect of particle systems, a frame animation ("Base Layer.Gacha") and a skeletal UI animation, shown
/// whenever its object is switched on. Its lifetime comes from its longest particle system and clip.
/// </summary>
public class EffectHandler : EffectHandlerBase
{
    public const string GachaState = "Base Layer.Gacha";

    public List<ParticleEmitter>? EffectInterval;
    public Animator? myAnimator;
    public SkeletonAnimation? skeletonGraphicUI;
    public string skeletonGraphicAnimName = string.Empty;
    public bool loopSkeletonAnim;

    public override void Init()
    {
        if (!initialized)
        {
            initialized = true;
            EffectInterval = Node.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
            EffectLifetimes.SetFromParticles(ref Lifetime, EffectInterval);
            myAnimator = Node.GetComponentInChildren<Animator>(true);
            if (myAnimator?.Controller is { } controller && controller.States.Count > 0)
                Lifetime = MathF.Max(Lifetime, controller.LongestClipLength);
            skeletonGraphicUI = Node.GetComponentInChildren<SkeletonAnimation>(true);
        }
        if (UnlimitTime < Lifetime)
            startTime = 0f;
    }

    public override void Reset()
    {
        EffectInterval ??= Node.GetComponentsInChildren<ParticleEmitter>();
        foreach (var e in EffectInterval)
        {
            if (e.IsPlaying)
                e.Stop(clear: true);
        }
        // The frame animator holds where it is until the next play.
        if (myAnimator != null)
            myAnimator.Speed = 0f;
    }

    public override void Play()
    {
        if (EffectInterval != null)
        {
            foreach (var e in EffectInterval)
                e.Play();
        }
        if (myAnimator != null)
        {
            myAnimator.Speed = 1f;
            myAnimator.Play(GachaState, 0f);
        }
        if (skeletonGraphicUI != null && skeletonGraphicAnimName.Length > 0)
        {
            skeletonGraphicUI.SetToSetupPose();
            skeletonGraphicUI.SetAnimation(0, skeletonGraphicAnimName, loopSkeletonAnim);
        }
    }

    protected override void OnEnable() => Show();
}
