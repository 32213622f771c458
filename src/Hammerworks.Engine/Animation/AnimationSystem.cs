using System.Runtime.CompilerServices;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Animation;

/// <summary>
/// Advances the engine's active animators, then its skeletons, then its particle emitters, once per frame in the
/// animation phase (after tweens, before late updates), in the order they were switched on.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    private static readonly ConditionalWeakTable<GameEngine, AnimationSystem> Systems = new();

    // Entries switched off during a pass become null and are compacted after it, so callbacks may
    // switch animators on and off freely.
    private readonly List<Animator?> animators = new(256);
    private readonly List<SkeletonAnimation?> skeletons = new(64);
    private readonly List<ParticleEmitter?> emitters = new(256);
    private bool advancing;
    private bool needsCompact;

    public static AnimationSystem For(GameEngine engine)
    {
        if (Systems.TryGetValue(engine, out AnimationSystem? system))
        {
            return system;
        }
        system = new AnimationSystem();
        Systems.Add(engine, system);
        engine.AddSystem(FramePhase.Animation, system);
        return system;
    }

    public int AnimatorCount => animators.Count;
    public int EmitterCount => emitters.Count;

    internal void Add(Animator a) => Include(animators, a);

    internal void Remove(Animator a) => Drop(animators, a);

    internal void Add(SkeletonAnimation s) => Include(skeletons, s);

    internal void Remove(SkeletonAnimation s) => Drop(skeletons, s);

    internal void Add(ParticleEmitter e) => Include(emitters, e);

    internal void Remove(ParticleEmitter e) => Drop(emitters, e);

    private static void Include<T>(List<T?> list, T item) where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    private void Drop<T>(List<T?> list, T item) where T : class
    {
        int i = list.IndexOf(item);
        if (i < 0)
        {
            return;
        }
        if (advancing)
        {
            list[i] = null;
            needsCompact = true;
        }
        else
        {
            list.RemoveAt(i);
        }
    }

    public void Advance(float deltaTime)
    {
        advancing = true;
        try
        {
            AdvanceAll(animators, deltaTime, "Animator ", static (a, dt) => a.Advance(dt));
            AdvanceAll(skeletons, deltaTime, "SkeletonAnimation ", static (s, dt) => s.Advance(dt));
            AdvanceAll(emitters, deltaTime, "ParticleEmitter ", static (p, dt) => p.AdvanceOnNode(dt));
        }
        finally
        {
            advancing = false;
        }
        if (needsCompact)
        {
            animators.RemoveAll(static a => a is null);
            skeletons.RemoveAll(static s => s is null);
            emitters.RemoveAll(static e => e is null);
            needsCompact = false;
        }
    }

    // Entries switched on during the pass wait for the next frame; one that throws is logged and the rest still run.
    private static void AdvanceAll<T>(List<T?> list, float deltaTime, string kind, Action<T, float> advance) where T : Component
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            T? item = list[i];
            if (item is null)
            {
                continue;
            }
            try
            {
                advance(item, deltaTime);
            }
            catch (Exception e)
            {
                Log.Exception(e, kind + item.Name);
            }
        }
    }
}
