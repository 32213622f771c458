using System.Runtime.CompilerServices;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Particles;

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

    internal void Add(Animator a)
    {
        if (!animators.Contains(a))
        {
            animators.Add(a);
        }
    }

    internal void Remove(Animator a) => Drop(animators, a);

    internal void Add(SkeletonAnimation s)
    {
        if (!skeletons.Contains(s))
        {
            skeletons.Add(s);
        }
    }

    internal void Remove(SkeletonAnimation s) => Drop(skeletons, s);

    internal void Add(ParticleEmitter e)
    {
        if (!emitters.Contains(e))
        {
            emitters.Add(e);
        }
    }

    internal void Remove(ParticleEmitter e) => Drop(emitters, e);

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
            int count = animators.Count;
            for (int i = 0; i < count; i++)
            {
                Animator? a = animators[i];
                if (a is null)
                {
                    continue;
                }
                try
                {
                    a.Advance(deltaTime);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Animator " + a.Name);
                }
            }
            count = skeletons.Count;
            for (int i = 0; i < count; i++)
            {
                SkeletonAnimation? s = skeletons[i];
                if (s is null)
                {
                    continue;
                }
                try
                {
                    s.Advance(deltaTime);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "SkeletonAnimation " + s.Name);
                }
            }
            count = emitters.Count;
            for (int i = 0; i < count; i++)
            {
                ParticleEmitter? p = emitters[i];
                if (p is null)
                {
                    continue;
                }
                try
                {
                    p.AdvanceOnNode(deltaTime);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "ParticleEmitter " + p.Name);
                }
            }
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
}
