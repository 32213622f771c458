using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Particles;

namespace Hammerworks.Core.Effects;

/// <summary>
/// The self-ending pooled effect: taken from the pool by name, placed and turned on; once its lifetime has passed it
/// stops its particles and returns itself to the pool. Its lifetime is raised to its longest particle system, its
/// tween and its animator's current clip, never lowered.
/// </summary>
public class EffectDestroyer : PooledGameObject
{
    public const float UnlimitTime = -1f;

    public float Lifetime = UnlimitTime;
    public List<ParticleEmitter>? EffectInterval;
    public EffectTweenPlayer? TweenAnimator;
    public Animator? AnimatorComponent;
    protected bool initialized;
    protected float startTime;

    public float StartTime => startTime;

    protected override void Awake()
    {
        if (initialized)
            return;
        initialized = true;
        EffectInterval = Node.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        foreach (var e in EffectInterval)
            e.Play();
        EffectLifetimes.RaiseFromParticles(ref Lifetime, EffectInterval);
        TweenAnimator ??= Node.GetComponent<EffectTweenPlayer>();
        if (TweenAnimator != null)
            Lifetime = MathF.Max(Lifetime, TweenAnimator.Duration);
        AnimatorComponent ??= Node.GetComponent<Animator>();
        if (AnimatorComponent != null)
            Lifetime = MathF.Max(Lifetime, AnimatorComponent.GetCurrentStateInfo().Length);
        if (UnlimitTime < Lifetime)
            startTime = 0f;
    }

    protected override void Update()
    {
        startTime += Engine.Time.DeltaTime;
        if (Lifetime <= startTime)
            TurnOff(true);
    }

    public override void TurnOn()
    {
        Node.SetActive(true);
        TweenAnimator?.Restart();
    }

    public override void TurnOff(bool returnToOwner)
    {
        EffectInterval ??= Node.GetComponentsInChildren<ParticleEmitter>();
        foreach (var e in EffectInterval)
        {
            if (e.IsPlaying || e.IsAlive)
                e.Stop(clear: true);
        }
        Node.SetParent(null);
        Node.SetAsLastSibling();
        base.TurnOff(returnToOwner);
        startTime = 0f;
    }
}
