/*
 * Runs all particle emitters under a node as one timed effect. Init splits them into world and UI
 * lists and sets the lifetime, Play starts them, and Update counts up to the lifetime and then
 * either restarts or hides the effect. Init should run first, since only it separates the UI
 * emitters.
 */
using Hammerworks.Engine.Particles;

namespace Hammerworks.Core.Effects;

/// <summary>
/// A timed effect of particle systems (in the world and in the UI). It always ends after its longest particle system;
/// with <see cref="repeat"/> it starts over instead of hiding.
/// </summary>
public class GOEffectParticleHandler : EffectHandlerBase
{
    public List<ParticleEmitter>? EffectInterval;
    public List<ParticleEmitter>? UIEffectInterval;
    public bool enableUIEffect;
    public bool repeat;

    public override void Init()
    {
        if (!initialized)
        {
            initialized = true;
            var all = Node.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
            EffectInterval = new List<ParticleEmitter>();
            UIEffectInterval = new List<ParticleEmitter>();
            foreach (var e in all)
                (e.DrawSpace == ParticleDrawSpace.Ui ? UIEffectInterval : EffectInterval).Add(e);
            // Only world emitters set the lifetime, so a UI emitter that runs longer does not
            // extend the effect.
            EffectLifetimes.SetFromParticles(ref Lifetime, EffectInterval);
        }
        if (UnlimitTime < Lifetime)
            startTime = 0f;
    }

    public override void Reset()
    {
        if (EffectInterval == null)
        {
            // Used when Init has not run: UI emitters are not split off here and are treated like
            // the others.
            EffectInterval = Node.GetComponentsInChildren<ParticleEmitter>();
            if (EffectInterval.Count == 0)
            {
                startTime = 0f;
                return;
            }
        }
        foreach (var e in EffectInterval)
            e.Stop(clear: true);
        if (enableUIEffect && UIEffectInterval != null)
        {
            foreach (var e in UIEffectInterval)
            {
                // UI emitters only stop emitting, so their live particles fade out on their own,
                // while the world emitters above are cleared at once.
                if (e.IsActiveAndEnabled)
                    e.EmissionEnabled = false;
            }
        }
        startTime = 0f;
    }

    /// <summary>
    /// Leaves the clock alone, so a replay needs Reset first.
    /// </summary>
    public override void Play()
    {
        // The node must be on before the UI emitters are tested for being active below.
        if (!Node.ActiveSelf)
            Node.SetActive(true);
        if (EffectInterval != null)
        {
            foreach (var e in EffectInterval)
                e.Play();
        }
        if (enableUIEffect && UIEffectInterval != null)
        {
            foreach (var e in UIEffectInterval)
            {
                if (e.IsActiveAndEnabled)
                {
                    e.EmissionEnabled = true;
                    e.Play();
                }
            }
        }
    }

    // No unlimited case here: a lifetime of -1 ends on the first frame.
    protected override void Update()
    {
        startTime += Engine.Time.DeltaTime;
        if (Lifetime > startTime)
            return;
        if (repeat)
        {
            Reset();
            Play();
        }
        else
        {
            Hide();
        }
    }

    public override void TurnOff(bool returnToOwner)
    {
        // The base handling runs only for a return to the pool; otherwise the node is just
        // switched off.
        if (returnToOwner)
            base.TurnOff(true);
        else
            Node.SetActive(false);
    }
}
