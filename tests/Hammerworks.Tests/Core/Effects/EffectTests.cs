/*
 * Checks how long effects stay visible, when they start over and how pooled ones come back. Tests
 * either build a node by hand through the Effect helper or fetch a named effect from an allocator
 * after its templates are registered. Time moves only when a test steps the engine, so lifetimes
 * are checked by stepping past them and reading the shown and active states. Each test gets its
 * own engine, which is shut down on disposal.
 */
using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Effects;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.Effects;

public sealed class EffectTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameEngine engine;

    public EffectTests()
    {
        Log.WriteToStderr = false;
        engine = new GameEngine();
    }

    public void Dispose() => engine.Quit();

    private void Step(float seconds)
    {
        // Rounds up to whole frames so that a wait does not end a frame short of the asked time.
        for (int i = 0, n = (int)MathF.Ceiling(seconds / Frame); i < n; i++)
            engine.Step(Frame);
    }

    // An effect node (switched off while it is built) with one particle system of the given duration.
    private T Effect<T>(float particleSeconds, float lifetime, Action<T>? configure = null) where T : Behaviour, new()
    {
        var root = new Node("Effect", engine);
        root.SetActive(false);
        if (particleSeconds > 0f)
        {
            var child = new Node("Particles", engine);
            child.SetParent(root);
            var e = child.AddComponent<ParticleEmitter>();
            e.Duration = particleSeconds;
            e.Bursts.Add(new ParticleBurst(0f, 3));
        }
        var effect = root.AddComponent<T>();
        switch (effect)
        {
            case EffectHandlerBase h:
                h.Lifetime = lifetime;
                break;
            case EffectDestroyer d:
                d.Lifetime = lifetime;
                break;
        }
        // Runs last, so a test's settings win over the lifetime set above.
        configure?.Invoke(effect);
        return effect;
    }

    [Fact]
    public void An_unlimited_handler_never_hides_but_an_unlimited_particle_handler_hides_at_once()
    {
        // Neither effect has an emitter, so the different outcome comes from the handler type
        // alone.
        var forever = Effect<EffectAnimationHandler>(0f, EffectHandlerBase.UnlimitTime);
        forever.Show();
        var particles = Effect<GOEffectParticleHandler>(0f, EffectHandlerBase.UnlimitTime);
        particles.Show();
        Step(3f);
        Assert.True(forever.IsShow());
        Assert.True(forever.Node.ActiveSelf);
        Assert.False(particles.IsShow());
        Assert.False(particles.Node.ActiveSelf);
    }

    [Fact]
    public void A_repeating_particle_handler_starts_over_instead_of_hiding()
    {
        // The 5 s passed in are replaced by the 0.5 s of the particles when the effect is shown.
        // Stepping 2.2 s covers more than four rounds, and StartTime stays within one round
        // because each restart sets it back.
        var h = Effect<GOEffectParticleHandler>(0.5f, 5f, x => x.repeat = true);
        h.Show();
        Assert.Equal(0.5f, h.Lifetime);
        Step(2.2f);
        Assert.True(h.IsShow());
        Assert.InRange(h.StartTime, 0f, 0.5f);
    }

    [Fact]
    public void Particle_handlers_take_their_lifetime_from_the_particles_while_destroyers_only_raise_it()
    {
        // Handler: 5 becomes 2, the particle time. Destroyer: the larger value wins, so 5 stays 5
        // and 0.5 becomes 2.
        var handler = Effect<GOEffectParticleHandler>(2f, 5f);
        handler.Show();
        var destroyer = Effect<EffectDestroyer>(2f, 5f);
        destroyer.TurnOn();
        var shortOne = Effect<EffectDestroyer>(2f, 0.5f);
        shortOne.TurnOn();
        Assert.Equal(2f, handler.Lifetime);
        Assert.Equal(5f, destroyer.Lifetime);
        Assert.Equal(2f, shortOne.Lifetime);
    }

    [Fact]
    public void A_particle_handler_turned_off_without_returning_stays_where_it_is()
    {
        var parent = new Node("Parent", engine);
        var h = Effect<GOEffectParticleHandler>(1f, 1f);
        h.Node.SetParent(parent);
        h.Show();
        h.TurnOff(false);
        Assert.Same(parent, h.Node.Parent);
        Assert.False(h.Node.ActiveSelf);
        // The node is already inactive here, yet asking for a return still takes it off its
        // parent.
        h.TurnOff(true);
        Assert.Null(h.Node.Parent);
    }

    [Fact]
    public void The_dungeon_effects_are_shown_once_however_often_they_are_turned_on()
    {
        var node = new Node("Line", engine);
        var player = node.AddComponent<CoinDungeonConditionalEffectPlayer>();
        var a = Effect<GOEffectParticleHandler>(1f, 1f, x => x.repeat = true);
        player.effects.Add(a);
        // An empty slot in the list must be passed over.
        player.effects.Add(null);
        player.TurnOn();
        Step(0.3f);
        float t = a.StartTime;
        // A second call while playing must not restart the effect, which would show as a changed
        // StartTime.
        player.TurnOn();
        Assert.Equal(t, a.StartTime);
        Assert.True(player.IsPlaying);
        player.TurnOff();
        Assert.False(a.IsShow());
    }

    [Fact]
    public void Named_effects_come_from_the_pool_end_by_themselves_and_come_back_as_the_same_object()
    {
        EffectTemplates.Register(engine);
        var allocator = new ResourceAllocator(engine);
        allocator.Init();
        foreach (var name in EffectTemplates.Names)
            Assert.True(engine.Assets.HasTemplate(name), name);

        var effect = allocator.Get(GlobalConstants.VFXHammering);
        Assert.IsType<EffectDestroyer>(effect);
        effect!.Node.Position = new Vector3(100f, 200f, 0f);
        effect.TurnOn();
        Step(0.1f);
        var sparks = effect.Node.GetComponentsInChildren<ParticleEmitter>();
        Assert.Contains(sparks, e => e.ParticleCount > 0);
        Step(1f);
        Assert.False(effect.Node.ActiveSelf);
        Assert.All(sparks, e => Assert.Equal(0, e.ParticleCount));
        // The test never called TurnOff: getting the same object shows that it returned itself
        // when its time ran out.
        Assert.Same(effect, allocator.Get(GlobalConstants.VFXHammering));
    }

    [Fact]
    public void The_hammer_swing_replays_from_its_raised_pose_each_time()
    {
        EffectTemplates.Register(engine);
        var allocator = new ResourceAllocator(engine);
        allocator.Init();
        var hammer = allocator.Get(GlobalConstants.VFXHammer)!;
        var arm = hammer.Node.FindChild("Hammer")!;
        // The first swing leaves the arm at 0, so only the second round proves that TurnOn puts it
        // back to 60.
        for (int round = 0; round < 2; round++)
        {
            hammer.TurnOn();
            Assert.Equal(60f, arm.LocalRotation, 3);
            Step(0.3f);
            Assert.Equal(0f, arm.LocalRotation, 3);
            Step(1f);
            Assert.False(hammer.Node.ActiveSelf);
            // Also takes the hammer out of the pool again for the next round.
            Assert.Same(hammer, allocator.Get(GlobalConstants.VFXHammer));
        }
    }
}
