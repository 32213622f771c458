/*
 * Checks the emitter by itself, with no node or engine: Play starts a cycle and Advance moves it
 * on, mostly through Run, which cuts a span into small steps. Burst sets up 5 particles at 0 s and
 * 3 at 0.5 s in a cycle of 1 s, each living 0.8 s, so the count at any moment can be worked out by
 * hand.
 */
using System.Numerics;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.Tests.Particles;

public class ParticleEmitterTests
{
    private static ParticleEmitter Burst(bool loop = false)
    {
        var e = new ParticleEmitter { Duration = 1f, Loop = loop, Rate = 0f, LifetimeMin = 0.8f, LifetimeMax = 0.8f };
        e.Bursts.Add(new ParticleBurst(0f, 5));
        e.Bursts.Add(new ParticleBurst(0.5f, 3));
        return e;
    }

    private static void Run(ParticleEmitter e, float seconds, float step = 0.05f)
    {
        // The small margin absorbs rounding in the summed steps: if six steps of 0.05 added up to
        // just under 0.3, the loop would otherwise run a seventh.
        for (float t = 0f; t < seconds - 1e-4f; t += step)
        {
            e.Advance(step, Vector2.Zero);
        }
    }

    [Fact]
    public void Bursts_emit_at_their_times_and_the_particles_die_after_their_lifetime()
    {
        ParticleEmitter e = Burst();
        e.Play();
        Run(e, 0.05f);
        Assert.Equal(5, e.ParticleCount);
        Run(e, 0.5f); // t = 0.55
        Assert.Equal(8, e.ParticleCount);
        Run(e, 0.3f); // t = 0.85: the first five have lived 0.8 s
        Assert.Equal(3, e.ParticleCount);
        Assert.True(e.IsEmitting);
        Run(e, 0.2f); // t = 1.05: the cycle is over, no second round
        Assert.False(e.IsEmitting);
        // Emitting ends with the cycle, but playing lasts while particles live. The three born at
        // 0.5 s die near 1.3 s, before the 1.55 s reached below.
        Assert.True(e.IsPlaying);
        Run(e, 0.5f);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void A_looping_emitter_bursts_again_every_cycle()
    {
        ParticleEmitter e = Burst(loop: true);
        // Outlives the 2.3 s run, so nothing dies and the count is the sum of the bursts at 0,
        // 0.5, 1, 1.5 and 2 s.
        e.LifetimeMin = e.LifetimeMax = 10f;
        e.Play();
        Run(e, 2.3f);
        Assert.Equal(5 + 3 + 5 + 3 + 5, e.ParticleCount);
    }

    [Fact]
    public void The_pool_caps_the_live_particles()
    {
        var e = new ParticleEmitter { Rate = 0f, MaxParticles = 4 };
        e.Bursts.Add(new ParticleBurst(0f, 10));
        e.Play();
        // Only 4 of the burst's 10 particles find room, and the rest are not made up for later.
        Run(e, 0.1f);
        Assert.Equal(4, e.ParticleCount);
    }

    [Fact]
    public void A_steady_rate_loses_no_particles_to_rounding()
    {
        var e = new ParticleEmitter { Duration = 1f, Rate = 30f, LifetimeMin = 5f, LifetimeMax = 5f, MaxParticles = 100 };
        e.Play();
        // 30 a second at 60 steps a second is half a particle per step. The fraction has to be
        // carried over; cut off at each step, it would never yield a single particle.
        Run(e, 1f, 1f / 60f);
        Run(e, 0.5f, 1f / 60f);
        // The extra half second lies after the cycle and adds nothing. The range leaves room for
        // the last particle, due right at the cycle's end.
        Assert.InRange(e.ParticleCount, 29, 30);
    }

    [Fact]
    public void Stop_keeps_the_live_particles_unless_asked_to_clear_and_play_restarts()
    {
        ParticleEmitter e = Burst();
        e.Play();
        Run(e, 0.1f);
        e.Stop();
        // Carries the time to 0.6 s, past the second burst at 0.5 s, which must not come after
        // Stop. The first five, with 0.8 s to live, are still there.
        Run(e, 0.5f);
        Assert.Equal(5, e.ParticleCount);
        Assert.False(e.IsEmitting);
        e.Stop(clear: true);
        Assert.Equal(0, e.ParticleCount);
        Assert.False(e.IsPlaying);

        e.Play();
        Run(e, 0.05f);
        Assert.Equal(5, e.ParticleCount);
        // Time counts from the new Play, not on from the stopped cycle.
        Assert.Equal(0.05f, e.Time, 3);
    }

    [Fact]
    public void Emission_off_keeps_the_cycle_running_without_new_particles()
    {
        ParticleEmitter e = Burst();
        e.EmissionEnabled = false;
        e.Play();
        Run(e, 0.6f);
        Assert.Equal(0, e.ParticleCount);
        // Reports that the cycle is running, not that particles are born: both bursts fell due
        // within the 0.6 s and gave none.
        Assert.True(e.IsEmitting);
    }

    [Fact]
    public void Colour_and_size_follow_the_particles_age()
    {
        var e = new ParticleEmitter
        {
            Rate = 0f,
            LifetimeMin = 1f,
            LifetimeMax = 1f,
            SizeMin = 10f,
            SizeMax = 10f,
            EndSizeScale = 0f,
            StartColor = new Color(1f, 1f, 0f, 1f),
            EndColor = new Color(1f, 0f, 0f, 0f),
            SpeedMin = 0f,
            SpeedMax = 0f,
        };
        e.Bursts.Add(new ParticleBurst(0f, 1));
        e.Play();
        e.Advance(0.01f, new Vector2(50f, 60f));
        // Passes another origin to show that only births use it. The step that bears the particle
        // adds nothing to its age, so it is now 0.5 old and its size 5; an age of 0.51 would give
        // 4.9.
        e.Advance(0.5f, new Vector2(500f, 600f));

        Particle p = e.Particles[0];
        Assert.Equal(new Vector2(50f, 60f), p.Position); // world simulation: it stays where it was born
        Assert.Equal(5f, e.SizeOf(p), 3);
        Color c = e.ColorOf(p);
        Assert.Equal(0.5f, c.G, 3);
        Assert.Equal(0.5f, c.A, 3);
    }

    [Fact]
    public void Emitters_with_the_same_seed_emit_the_same_particles()
    {
        ParticleEmitter a = Burst(), b = Burst();
        a.Spread = b.Spread = 360f;
        a.SpeedMin = b.SpeedMin = 10f;
        // Set before Play, so both emitters draw the same random numbers from their first particle
        // on.
        a.RandomSeed = b.RandomSeed = 1234u;
        a.Play();
        b.Play();
        Run(a, 0.3f);
        Run(b, 0.3f);
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
    }
}
