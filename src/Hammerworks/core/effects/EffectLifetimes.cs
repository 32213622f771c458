using Hammerworks.Engine.Particles;

namespace Hammerworks.Core.Effects;

/// <summary>How effects take their lifetime from their particle systems.</summary>
internal static class EffectLifetimes
{
    /// <summary>The first system's duration, raised to any longer one; with no system the lifetime stays.</summary>
    public static void SetFromParticles(ref float lifetime, List<ParticleEmitter> emitters)
    {
        if (emitters.Count == 0)
            return;
        lifetime = emitters[0].Duration;
        for (int i = 1; i < emitters.Count; i++)
            lifetime = MathF.Max(lifetime, emitters[i].Duration);
    }

    /// <summary>Only ever raises the lifetime.</summary>
    public static void RaiseFromParticles(ref float lifetime, List<ParticleEmitter> emitters)
    {
        for (int i = 0; i < emitters.Count; i++)
            lifetime = MathF.Max(lifetime, emitters[i].Duration);
    }
}
