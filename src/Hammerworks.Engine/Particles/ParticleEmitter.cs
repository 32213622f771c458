using System.Numerics;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Engine.Particles;

/// <summary>
/// Emits and moves particles from a fixed pool: a cycle of <see cref="Duration"/> seconds (repeating with
/// <see cref="Loop"/>) with a steady rate and timed bursts; each particle lives its lifetime, moves at its
/// speed under gravity and drag, and changes colour and size over its life.
/// On a node it advances in the engine's animation phase while active, plays by itself when switched on
/// (<see cref="PlayOnEnable"/>), is stopped and cleared when switched off, and draws in world or UI space.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    private const float FreshStart = -1e-6f;
    private const int MaxCyclesPerStep = 4;
    private static int seedCounter;

    private Particle[] pool;
    private int count;
    private float time;
    private bool fresh;
    private bool playing;
    private bool emitting;
    private float rateCarry;
    private uint random;
    private int maxParticles = 64;

    public ParticleEmitter()
    {
        pool = new Particle[maxParticles];
        // Each emitter gets its own sequence, in creation order, so a run repeats exactly.
        RandomSeed = (uint)Interlocked.Increment(ref seedCounter) * 2654435761u;
    }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Starts playing whenever its object becomes active.</summary>
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new();
    /// <summary>Emission on or off without stopping the cycle, as user-interface effects switch it.</summary>
    public bool EmissionEnabled { get; set; } = true;
    public float LifetimeMin { get; set; } = 1f;
    public float LifetimeMax { get; set; } = 1f;
    public float SpeedMin { get; set; } = 100f;
    public float SpeedMax { get; set; } = 100f;
    /// <summary>Direction of emission in degrees (0 = +x, 90 = up).</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Width of the emission cone in degrees; 360 emits all round.</summary>
    public float Spread { get; set; } = 30f;
    /// <summary>Particles start anywhere within this distance of the emitter.</summary>
    public float EmitRadius { get; set; }
    public Vector2 Gravity { get; set; }
    public float Drag { get; set; }
    public float SizeMin { get; set; } = 10f;
    public float SizeMax { get; set; } = 10f;
    /// <summary>Size at the end of life as a share of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;
    /// <summary>Colour at birth (r, g, b, a from 0 to 1).</summary>
    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at the end of life; the colour runs linearly between the two.</summary>
    public Color EndColor { get; set; } = Color.White;
    public ParticleSimulationSpace SimulationSpace { get; set; }
    /// <summary>World or UI drawing; set before the emitter is first switched on.</summary>
    public ParticleDrawSpace DrawSpace { get; set; }
    public ParticleShape Shape { get; set; }
    /// <summary>The sprite drawn for <see cref="ParticleShape.Sprite"/>.</summary>
    public string SpriteName { get; set; } = string.Empty;
    public uint RandomSeed
    {
        get => random;
        set => random = value == 0 ? 0x9E3779B9u : value;
    }

    /// <summary>The pool's size: no more particles than this live at once. Changing it clears the particles.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            int v = Math.Max(1, value);
            if (v != maxParticles)
            {
                maxParticles = v;
                pool = new Particle[v];
                count = 0;
            }
        }
    }

    /// <summary>Playing: the cycle runs or particles are still alive.</summary>
    public bool IsPlaying => playing;
    public bool IsEmitting => playing && emitting;
    public bool IsAlive => playing || count > 0;
    public int ParticleCount => count;
    /// <summary>Seconds since the emitter started playing.</summary>
    public float Time => MathF.Max(0f, time);
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    /// <summary>Starts a cycle from its beginning; a playing emitter keeps running.</summary>
    public void Play()
    {
        if (playing && emitting)
        {
            return;
        }
        playing = true;
        emitting = true;
        time = 0f;
        fresh = true;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; the live particles end their lives unless <paramref name="clear"/> removes them now.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            count = 0;
        }
        playing = count > 0;
    }

    public void Clear() => count = 0;

    /// <summary>Stop, clear and play from the start.</summary>
    public void Restart()
    {
        Stop(true);
        Play();
    }

    /// <summary>Moves the particles on and emits new ones around <paramref name="origin"/> (the emitter's world position).</summary>
    public void Advance(float deltaTime, Vector2 origin)
    {
        if (!playing || deltaTime < 0f)
        {
            return;
        }
        AgeParticles(deltaTime);
        if (emitting)
        {
            Emit(deltaTime, origin);
        }
        if (!emitting && count == 0)
        {
            playing = false;
        }
    }

    private void AgeParticles(float dt)
    {
        Vector2 gravity = Gravity;
        float dragFactor = Drag > 0f ? 1f / (1f + Drag * dt) : 1f;
        int i = 0;
        while (i < count)
        {
            ref Particle p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * dragFactor;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Emit(float dt, Vector2 origin)
    {
        float duration = MathF.Max(Duration, 1e-3f);
        float from = fresh ? FreshStart : time;
        fresh = false;
        time += dt;
        float to = time;
        if (!Loop && to >= duration)
        {
            to = duration;
            emitting = false;
        }

        if (EmissionEnabled && Rate > 0f)
        {
            rateCarry += Rate * MathF.Max(0f, to - MathF.Max(from, 0f));
            int n = (int)rateCarry;
            rateCarry -= n;
            Spawn(n, origin);
        }
        if (EmissionEnabled && Bursts.Count > 0)
        {
            int lastCycle = Loop ? (int)MathF.Floor(to / duration) : 0;
            int firstCycle = Loop ? Math.Max(0, (int)MathF.Floor(MathF.Max(from, 0f) / duration)) : 0;
            firstCycle = Math.Max(firstCycle, lastCycle - MaxCyclesPerStep + 1);
            for (int cycle = firstCycle; cycle <= lastCycle; cycle++)
            {
                for (int b = 0; b < Bursts.Count; b++)
                {
                    float at = cycle * duration + Bursts[b].Time;
                    if (at > from && at <= to && Bursts[b].Time <= duration)
                    {
                        Spawn(Bursts[b].Count, origin);
                    }
                }
            }
        }
    }

    private void Spawn(int n, Vector2 origin)
    {
        Vector2 start = SimulationSpace == ParticleSimulationSpace.World ? origin : Vector2.Zero;
        for (int k = 0; k < n && count < pool.Length; k++)
        {
            float angle = (Direction + (NextFloat() - 0.5f) * Spread) * (MathF.PI / 180f);
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Vector2 offset = Vector2.Zero;
            if (EmitRadius > 0f)
            {
                float a = NextFloat() * MathF.PI * 2f;
                float r = EmitRadius * MathF.Sqrt(NextFloat());
                offset = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
            }
            pool[count++] = new Particle
            {
                Position = start + offset,
                Velocity = dir * Lerp(SpeedMin, SpeedMax, NextFloat()),
                Age = 0f,
                Lifetime = MathF.Max(1e-3f, Lerp(LifetimeMin, LifetimeMax, NextFloat())),
                StartSize = Lerp(SizeMin, SizeMax, NextFloat()),
                Rotation = angle,
            };
        }
    }

    internal void AdvanceOnNode(float deltaTime) => Advance(deltaTime, Node.TransformPoint(Vector2.Zero));

    protected override void OnEnable()
    {
        if (DrawSpace == ParticleDrawSpace.World)
        {
            base.OnEnable();
        }
        AnimationSystem.For(Engine).Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AnimationSystem.For(Engine).Remove(this);
        Stop(clear: true);
    }

    /// <summary>Draws the live particles; the list's transform maps the emitter's node space to pixels.</summary>
    public override void Draw(DrawList list)
    {
        if (count == 0)
        {
            return;
        }
        bool world = SimulationSpace == ParticleSimulationSpace.World;
        Matrix3x2 toLocal = Matrix3x2.Identity;
        if (world && !Matrix3x2.Invert(Node.LocalToWorldMatrix, out toLocal))
        {
            return;
        }
        for (int i = 0; i < count; i++)
        {
            ref readonly Particle p = ref pool[i];
            Vector2 at = world ? Vector2.Transform(p.Position, toLocal) : p.Position;
            float size = SizeOf(p);
            Color color = ColorOf(p);
            if (size <= 0f || color.A <= 0f)
            {
                continue;
            }
            float half = size * 0.5f;
            switch (Shape)
            {
                case ParticleShape.Square:
                    list.FillRect(new RectF(at.X - half, at.Y - half, size, size), color);
                    break;
                case ParticleShape.Spark:
                    Vector2 v = world ? Vector2.TransformNormal(p.Velocity, toLocal) : p.Velocity;
                    float speed = v.Length();
                    Vector2 tail = speed > 1e-4f ? at - v / speed * size : at;
                    list.Line(tail, at, MathF.Max(1f, size * 0.2f), color);
                    break;
                case ParticleShape.Sprite:
                    if (!list.Sprite(SpriteName, new RectF(at.X - half, at.Y - half, size, size), color))
                    {
                        list.FillCircle(at, half, color);
                    }
                    break;
                default:
                    list.FillCircle(at, half, color);
                    break;
            }
        }
    }

    /// <summary>The particle's colour at its age.</summary>
    public Color ColorOf(in Particle p) => Color.Lerp(StartColor, EndColor, p.NormalizedAge);

    /// <summary>The particle's size at its age.</summary>
    public float SizeOf(in Particle p) => p.StartSize * Lerp(1f, EndSizeScale, p.NormalizedAge);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // xorshift32: small, fast and the same on every machine.
    private float NextFloat()
    {
        uint x = random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        random = x;
        return (x >> 8) * (1f / 16777216f);
    }
}
