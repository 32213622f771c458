/*
 * Plays the particle emitters under one node for a limited time. Init binds the node, its emitters
 * and the callback, Show restarts them, and UpdateLogic adds up time until it calls Hide. It is a
 * plain class, so the clock moves only when the owner calls UpdateLogic.
 */
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Effects;

/// <summary>A timed particle effect owned and ticked by a projectile; it hides its object when its time is up.</summary>
public sealed class ParticleEffectPlayer
{
    public const float UnlimitTime = -1f;

    private List<ParticleEmitter>? effectInterval;
    private float startTime;
    private bool initialized;
    private bool isShow;
    private Node? target;
    private Action? finishCallback;

    public float Lifetime { get; set; } = UnlimitTime;

    public bool IsShow => isShow;

    public Node? Target => target;

    public void Init(Node? go, Action? finishCallback)
    {
        // A null node leaves the player unbound, so a later Init can still bind it.
        if (go == null)
            return;
        // Only the first node and callback count; later calls can do no more than rewind the
        // clock.
        if (!initialized)
        {
            initialized = true;
            target = go;
            this.finishCallback = finishCallback;
            effectInterval = go.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
            foreach (var e in effectInterval)
                e.Play();
            // A property cannot be passed by ref, hence the local copy.
            float life = Lifetime;
            EffectLifetimes.SetFromParticles(ref life, effectInterval);
            Lifetime = life;
        }
        if (UnlimitTime < Lifetime)
            startTime = 0f;
    }

    public void Reset()
    {
        if (target == null)
            return;
        effectInterval ??= target.GetComponentsInChildren<ParticleEmitter>();
        foreach (var e in effectInterval)
        {
            if (e.IsPlaying)
                e.Stop(clear: true);
        }
    }

    public void Show()
    {
        if (target == null)
            return;
        target.SetActive(true);
        isShow = true;
        Reset();
        if (effectInterval != null)
        {
            foreach (var e in effectInterval)
                e.Play();
        }
        startTime = 0f;
    }

    public void Hide()
    {
        if (target == null)
            return;
        // The callback runs while the node is still on and IsShow is still true.
        finishCallback?.Invoke();
        target.SetActive(false);
        startTime = 0f;
        isShow = false;
    }

    public void UpdateLogic(float deltaTime)
    {
        if (!initialized || !isShow)
            return;
        startTime += deltaTime;
        // With a lifetime of 0.5 and ticks of 0.2, the third tick reaches 0.6 and hides the
        // effect.
        if (Lifetime <= startTime)
            Hide();
    }
}
