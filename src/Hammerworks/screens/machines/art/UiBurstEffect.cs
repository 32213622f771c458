/*
 * Plays a one-shot burst of stars from a particle emitter on a child node. Make sets up the
 * emitter and leaves the effect inactive; Play restarts it, and Reset stops it and clears its
 * stars. Speeds, sizes and the emitting area scale with the given radius, so one setup serves
 * effects of different sizes.
 */
using Hammerworks.Core.Effects;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines.Art;

/// <summary>
/// A burst of stars inside a window, shown in place and hidden by itself once its particles are gone: the training
/// level-up and the boost starts play it.
/// </summary>
public sealed class UiBurstEffect : EffectHandlerBase
{
    public const float Seconds = 1.2f;

    private readonly List<ParticleEmitter> emitters = new();

    public static UiBurstEffect Make(Node parent, string name, Color start, Color end, int count, float radius)
    {
        var node = new Node(name, parent.Engine);
        node.SetParent(parent);
        node.AddComponent<RectTransform>().Stretch();
        var effect = node.AddComponent<UiBurstEffect>();
        var e = new Node("Stars", parent.Engine);
        e.SetParent(node);
        e.AddComponent<RectTransform>().Stretch();
        var emitter = e.AddComponent<ParticleEmitter>();
        emitter.DrawSpace = ParticleDrawSpace.Ui;
        emitter.SimulationSpace = ParticleSimulationSpace.Local;
        // Activating the node must not emit by itself; the stars start when Play restarts the
        // emitter.
        emitter.PlayOnEnable = false;
        emitter.Loop = false;
        // With no steady rate and no loop, the stars come only from the single burst at time 0.
        emitter.Rate = 0f;
        emitter.Duration = Seconds * 0.5f;
        emitter.Bursts.Add(new ParticleBurst(0f, count));
        emitter.Shape = ParticleShape.Sprite;
        emitter.SpriteName = EffectSprites.Star;
        emitter.Spread = 360f;
        emitter.EmitRadius = radius * 0.2f;
        emitter.LifetimeMin = Seconds * 0.4f;
        // Stars live 0.48 to 0.84 s, so a burst fired at the start is gone before the effect's 1.2
        // s are over.
        emitter.LifetimeMax = Seconds * 0.7f;
        emitter.SpeedMin = radius * 0.8f;
        emitter.SpeedMax = radius * 2f;
        emitter.Drag = 2f;
        emitter.SizeMin = radius * 0.12f;
        emitter.SizeMax = radius * 0.22f;
        emitter.EndSizeScale = 0.2f;
        emitter.StartColor = start;
        emitter.EndColor = end;
        // Must be at least count, or the burst would be cut short; the two extra leave a little
        // room.
        emitter.MaxParticles = count + 2;
        effect.emitters.Add(emitter);
        effect.Lifetime = Seconds;
        node.SetActive(false);
        return effect;
    }

    public override void Init() => initialized = true;

    public override void Reset()
    {
        foreach (var e in emitters)
        {
            e.Stop(clear: true);
        }
    }

    public override void Play()
    {
        foreach (var e in emitters)
        {
            // Restart rather than resume, so a replay fires the burst at time 0 again.
            e.Restart();
        }
    }

    /// <summary>Turns the effect off where it stands, without a pool to return to.</summary>
    public void Off()
    {
        // Clears the stars before the node goes inactive, so none are left over for the next
        // showing.
        Reset();
        Node.SetActive(false);
        isShow = false;
    }

}
