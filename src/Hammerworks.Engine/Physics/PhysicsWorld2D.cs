using System.Numerics;
using System.Runtime.CompilerServices;
using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Physics;

/// <summary>
/// A small deterministic 2D physics world stepped at a fixed rate: dynamic, kinematic and static bodies,
/// circle and box colliders, triggers, a surface effector, enter events and queries.
/// </summary>
/// <remarks>
/// A step reads every body's position from its object, applies gravity and forces, finds the touching pairs
/// (sort and sweep on x), resolves solid contacts with a few rounds of impulses and a positional push-out,
/// moves the objects, and last raises the enter events of pairs that began touching in this step. A pair
/// that keeps touching raises nothing more; it begins afresh when either collider is re-enabled, reactivated
/// or switched between trigger and solid. Everything runs in a fixed order over arrays, so the same inputs
/// give the same results, and nothing is allocated once the arrays have grown to the scene's size.
/// </remarks>
public sealed class PhysicsWorld2D : IFrameSystem
{
    private const int InitialCapacity = 64;
    private static readonly ConditionalWeakTable<GameEngine, PhysicsWorld2D> Worlds = new();

    private readonly List<Collider2D> colliders = new(InitialCapacity);
    private readonly List<Rigidbody2D> bodies = new(InitialCapacity);
    private Collider2D[] order = new Collider2D[InitialCapacity];
    private int orderCount;
    private Contact[] contacts = new Contact[InitialCapacity];
    private int contactCount;
    private Dictionary<long, long> touching = new(InitialCapacity);
    private Dictionary<long, long> touchingNext = new(InitialCapacity);
    private int[] pendingEvents = new int[InitialCapacity];
    private int pendingCount;
    private readonly int[] layerCollisionMasks = CreateLayerMasks();
    private int nextColliderId;
    private bool stepping;

    private struct Contact
    {
        public Collider2D A;
        public Collider2D B;
        public Rigidbody2D? BodyA;
        public Rigidbody2D? BodyB;
        public Manifold M;
        public bool Trigger;
        public bool Solve;
        public float NormalImpulse;
        public float TangentImpulse;
        public float Friction;
        public float VelocityBias;
        public bool Driven;
        public Vector2 RelativeVelocity;
    }

    private static int[] CreateLayerMasks()
    {
        var masks = new int[PhysicsLayers.Count];
        Array.Fill(masks, PhysicsLayers.AllLayers);
        return masks;
    }

    /// <summary>The engine's world, made and hooked into its fixed steps on first use.</summary>
    public static PhysicsWorld2D For(GameEngine engine)
    {
        if (Worlds.TryGetValue(engine, out PhysicsWorld2D? world))
        {
            return world;
        }
        world = new PhysicsWorld2D { FixedDeltaTime = engine.Time.FixedDeltaTime };
        Worlds.Add(engine, world);
        engine.AddSystem(FramePhase.Physics, world);
        return world;
    }

    /// <summary>One fixed step of the engine's loop.</summary>
    void IFrameSystem.Advance(float deltaTime)
    {
        FixedDeltaTime = deltaTime;
        Step();
    }

    /// <summary>World units per second squared; the game's units are design pixels.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -1500f);
    public float FixedDeltaTime { get; set; } = 1f / 60f;
    public int VelocityIterations { get; set; } = 8;
    public int PositionIterations { get; set; } = 3;
    /// <summary>Overlap left alone so resting contacts stay touching instead of jittering in and out.</summary>
    public float LinearSlop { get; set; } = 0.5f;
    /// <summary>Whether queries (overlap, point, ray) report triggers too.</summary>
    public bool QueriesHitTriggers { get; set; } = true;
    /// <summary>Number of steps taken so far.</summary>
    public long StepCount { get; private set; }

    public int ColliderCount => colliders.Count;
    public int BodyCount => bodies.Count;

    internal void Add(Collider2D collider, IPhysicsHost host)
    {
        if (collider.World == this)
        {
            return;
        }
        collider.World?.Remove(collider);
        collider.Host = host;
        collider.World = this;
        collider.Id = nextColliderId++;
        collider.Reactivated();
        colliders.Add(collider);
        if (orderCount == order.Length)
        {
            Array.Resize(ref order, order.Length * 2);
        }
        order[orderCount++] = collider;
    }

    internal void Remove(Collider2D collider)
    {
        if (collider.World != this)
        {
            return;
        }
        colliders.Remove(collider);
        int at = Array.IndexOf(order, collider, 0, orderCount);
        if (at >= 0)
        {
            Array.Copy(order, at + 1, order, at, orderCount - at - 1);
            order[--orderCount] = null!;
        }
        collider.World = null;
    }

    internal void Add(Rigidbody2D body, IPhysicsHost host)
    {
        if (body.World == this)
        {
            return;
        }
        body.World?.Remove(body);
        body.Host = host;
        body.World = this;
        bodies.Add(body);
    }

    internal void Remove(Rigidbody2D body)
    {
        if (body.World != this)
        {
            return;
        }
        bodies.Remove(body);
        body.World = null;
    }

    /// <summary>Whether colliders on the two layers ignore each other (no contacts, no events).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA >= PhysicsLayers.Count || (uint)layerB >= PhysicsLayers.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(layerA), "Physics layers run from 0 to 31.");
        }
        if (ignore)
        {
            layerCollisionMasks[layerA] &= ~(1 << layerB);
            layerCollisionMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            layerCollisionMasks[layerA] |= 1 << layerB;
            layerCollisionMasks[layerB] |= 1 << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        (uint)layerA < PhysicsLayers.Count && (uint)layerB < PhysicsLayers.Count && (layerCollisionMasks[layerA] & (1 << layerB)) == 0;

    /// <summary>Advances the world by one fixed step and then raises the enter events of the step.</summary>
    public void Step()
    {
        if (stepping)
        {
            throw new InvalidOperationException("The physics world cannot be stepped from inside its own step or events.");
        }
        stepping = true;
        try
        {
            float dt = FixedDeltaTime;
            PrepareBodies(dt);
            PrepareColliders();
            SortByMinX();
            FindContacts();
            PrepareContacts(dt);
            for (int i = 0; i < VelocityIterations; i++)
            {
                SolveVelocities();
            }
            IntegratePositions(dt);
            for (int i = 0; i < PositionIterations; i++)
            {
                SolvePositions();
            }
            WriteBack();
            RecordTouching();
            StepCount++;
            DeliverEvents();
        }
        finally
        {
            stepping = false;
        }
    }

    private void PrepareBodies(float dt)
    {
        Vector2 gravity = Gravity;
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D b = bodies[i];
            b.SimulatedThisStep = b.Host.ActiveInHierarchy;
            if (!b.SimulatedThisStep)
            {
                continue;
            }
            b.StepPosition = b.Host.WorldPosition;
            b.StepStartPosition = b.StepPosition;
            if (b.BodyType == BodyType2D.Dynamic)
            {
                Vector2 v = b.Velocity + (gravity * b.GravityScale + b.PendingForce * b.InverseMass) * dt;
                if (b.Drag > 0f)
                {
                    v /= 1f + b.Drag * dt;
                }
                b.Velocity = v;
            }
            b.PendingForce = Vector2.Zero;
        }
    }

    private void PrepareColliders()
    {
        for (int i = 0; i < orderCount; i++)
        {
            Collider2D c = order[i];
            c.CountedThisStep = c.World == this && c.IsActiveAndEnabled;
            if (!c.CountedThisStep)
            {
                c.BodyThisStep = null;
                // Colliders that do not count sort to the end and are never swept.
                c.Shape.Min.X = float.PositiveInfinity;
                continue;
            }
            Rigidbody2D? body = c.Host.FindBody();
            if (body is not null && (body.World != this || !body.SimulatedThisStep))
            {
                // The colliders of a body that is switched off are out of the simulation with it.
                c.CountedThisStep = false;
                c.BodyThisStep = null;
                c.Shape.Min.X = float.PositiveInfinity;
                continue;
            }
            c.BodyThisStep = body;
            c.Host.ReadPose(out Vector2 position, out float rotation, out Vector2 scale);
            c.Shape = c.BuildShape(position, rotation, scale);
            c.OffsetFromBody = body is null ? Vector2.Zero : c.Shape.Center - body.StepPosition;
        }
    }

    // Insertion sort: the order barely changes between steps, so this is close to linear and stable.
    private void SortByMinX()
    {
        for (int i = 1; i < orderCount; i++)
        {
            Collider2D c = order[i];
            float key = c.Shape.Min.X;
            int j = i - 1;
            while (j >= 0 && order[j].Shape.Min.X > key)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = c;
        }
    }

    private void FindContacts()
    {
        contactCount = 0;
        for (int i = 0; i < orderCount; i++)
        {
            Collider2D a = order[i];
            if (!a.CountedThisStep)
            {
                break;
            }
            float maxX = a.Shape.Max.X;
            for (int j = i + 1; j < orderCount; j++)
            {
                Collider2D b = order[j];
                if (!b.CountedThisStep || b.Shape.Min.X > maxX)
                {
                    break;
                }
                TryPair(a, b);
            }
        }
    }

    private void TryPair(Collider2D a, Collider2D b)
    {
        Rigidbody2D? ba = a.BodyThisStep;
        Rigidbody2D? bb = b.BodyThisStep;
        if (ba is not null && ba == bb)
        {
            return;
        }
        BodyType2D ta = ba?.BodyType ?? BodyType2D.Static;
        BodyType2D tb = bb?.BodyType ?? BodyType2D.Static;
        bool trigger = a.IsTrigger || b.IsTrigger;
        if (trigger ? ta == BodyType2D.Static && tb == BodyType2D.Static : ta != BodyType2D.Dynamic && tb != BodyType2D.Dynamic)
        {
            return;
        }
        int la = a.Host.Layer, lb = b.Host.Layer;
        if ((uint)la < PhysicsLayers.Count && (uint)lb < PhysicsLayers.Count && (layerCollisionMasks[la] & (1 << lb)) == 0)
        {
            return;
        }
        // Pairs are kept with the lower id first so a pair's key and normal do not depend on the sort order.
        if (a.Id > b.Id)
        {
            (a, b) = (b, a);
            (ba, bb) = (bb, ba);
        }
        if (!ShapeMath.Collide(a.Shape, b.Shape, out Manifold m))
        {
            return;
        }
        if (contactCount == contacts.Length)
        {
            Array.Resize(ref contacts, contacts.Length * 2);
        }
        contacts[contactCount++] = new Contact
        {
            A = a,
            B = b,
            BodyA = ba,
            BodyB = bb,
            M = m,
            Trigger = trigger,
        };
    }

    private void PrepareContacts(float dt)
    {
        for (int k = 0; k < contactCount; k++)
        {
            ref Contact c = ref contacts[k];
            Vector2 va = c.BodyA?.Velocity ?? Vector2.Zero;
            Vector2 vb = c.BodyB?.Velocity ?? Vector2.Zero;
            c.RelativeVelocity = vb - va;
            float invA = c.BodyA?.InverseMass ?? 0f;
            float invB = c.BodyB?.InverseMass ?? 0f;
            c.Solve = !c.Trigger && invA + invB > 0f;
            if (!c.Solve)
            {
                continue;
            }
            c.Friction = MathF.Sqrt(MathF.Max(0f, c.A.Friction) * MathF.Max(0f, c.B.Friction));
            float vn = Vector2.Dot(c.RelativeVelocity, c.M.Normal);
            float bounce = MathF.Max(c.A.Bounciness, c.B.Bounciness);
            // Slow approaches do not bounce, so resting bodies settle.
            c.VelocityBias = bounce > 0f && vn < -Gravity.Length() * dt * 2f ? -bounce * vn : 0f;
            c.Driven = ApplyEffector(ref c, c.A, c.BodyB, 1f) | ApplyEffector(ref c, c.B, c.BodyA, -1f);
        }
    }

    // A body resting on an effector's collider is driven toward the effector's speed along its surface.
    private static bool ApplyEffector(ref Contact c, Collider2D surface, Rigidbody2D? rider, float normalSign)
    {
        SurfaceEffector2D? e = surface.Effector;
        if (e is null || !e.IsActiveAndEnabled || rider is null || rider.BodyType != BodyType2D.Dynamic)
        {
            return false;
        }
        Vector2 dir = e.SurfaceDirection(surface.Shape, c.M.Normal * normalSign);
        if (dir == Vector2.Zero)
        {
            return true;
        }
        float along = Vector2.Dot(rider.Velocity, dir);
        float scale = Math.Clamp(e.ForceScale, 0f, 1f);
        rider.Velocity += dir * ((e.Speed - along) * scale);
        return true;
    }

    private void SolveVelocities()
    {
        for (int k = 0; k < contactCount; k++)
        {
            ref Contact c = ref contacts[k];
            if (!c.Solve)
            {
                continue;
            }
            Rigidbody2D? a = c.BodyA, b = c.BodyB;
            float invA = a?.InverseMass ?? 0f;
            float invB = b?.InverseMass ?? 0f;
            float effMass = 1f / (invA + invB);
            Vector2 n = c.M.Normal;
            Vector2 va = a?.Velocity ?? Vector2.Zero;
            Vector2 vb = b?.Velocity ?? Vector2.Zero;

            float vn = Vector2.Dot(vb - va, n);
            float lambda = (c.VelocityBias - vn) * effMass;
            float newImpulse = MathF.Max(c.NormalImpulse + lambda, 0f);
            lambda = newImpulse - c.NormalImpulse;
            c.NormalImpulse = newImpulse;
            va -= n * (lambda * invA);
            vb += n * (lambda * invB);

            if (!c.Driven && c.Friction > 0f)
            {
                var t = new Vector2(-n.Y, n.X);
                float vt = Vector2.Dot(vb - va, t);
                float lt = -vt * effMass;
                float max = c.Friction * c.NormalImpulse;
                float newTangent = Math.Clamp(c.TangentImpulse + lt, -max, max);
                lt = newTangent - c.TangentImpulse;
                c.TangentImpulse = newTangent;
                va -= t * (lt * invA);
                vb += t * (lt * invB);
            }
            if (a is not null && invA > 0f)
            {
                a.Velocity = va;
            }
            if (b is not null && invB > 0f)
            {
                b.Velocity = vb;
            }
        }
    }

    private void IntegratePositions(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D b = bodies[i];
            if (b.SimulatedThisStep && b.BodyType != BodyType2D.Static)
            {
                b.StepPosition += b.Velocity * dt;
            }
        }
    }

    private void SolvePositions()
    {
        float slop = LinearSlop;
        for (int k = 0; k < contactCount; k++)
        {
            ref Contact c = ref contacts[k];
            if (!c.Solve)
            {
                continue;
            }
            FollowBody(c.A);
            FollowBody(c.B);
            if (!ShapeMath.Collide(c.A.Shape, c.B.Shape, out Manifold m))
            {
                continue;
            }
            float depth = m.Penetration - slop;
            if (depth <= 0f)
            {
                continue;
            }
            float invA = c.BodyA?.InverseMass ?? 0f;
            float invB = c.BodyB?.InverseMass ?? 0f;
            float push = depth * 0.8f / (invA + invB);
            if (invA > 0f)
            {
                c.BodyA!.StepPosition -= m.Normal * (push * invA);
                FollowBody(c.A);
            }
            if (invB > 0f)
            {
                c.BodyB!.StepPosition += m.Normal * (push * invB);
                FollowBody(c.B);
            }
        }
    }

    private static void FollowBody(Collider2D c)
    {
        Rigidbody2D? body = c.BodyThisStep;
        if (body is not null)
        {
            c.Shape.Translate(body.StepPosition + c.OffsetFromBody - c.Shape.Center);
        }
    }

    private void WriteBack()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D b = bodies[i];
            if (b.SimulatedThisStep && b.BodyType != BodyType2D.Static && b.StepPosition != b.StepStartPosition)
            {
                b.Host.WorldPosition = b.StepPosition;
            }
        }
    }

    private void RecordTouching()
    {
        touchingNext.Clear();
        pendingCount = 0;
        for (int k = 0; k < contactCount; k++)
        {
            ref Contact c = ref contacts[k];
            long key = ((long)c.A.Id << 32) | (uint)c.B.Id;
            long generations = ((long)c.A.Generation << 32) | (uint)c.B.Generation;
            touchingNext[key] = generations;
            if (!touching.TryGetValue(key, out long before) || before != generations)
            {
                if (pendingCount == pendingEvents.Length)
                {
                    Array.Resize(ref pendingEvents, pendingEvents.Length * 2);
                }
                pendingEvents[pendingCount++] = k;
            }
        }
        (touching, touchingNext) = (touchingNext, touching);
    }

    // Events go out after the step, so listeners may switch colliders, bodies and objects freely; a collider
    // switched off by an earlier listener of the same step no longer hears or causes events.
    private void DeliverEvents()
    {
        for (int e = 0; e < pendingCount; e++)
        {
            Contact c = contacts[pendingEvents[e]];
            if (!c.A.IsCounted || !c.B.IsCounted)
            {
                continue;
            }
            if (c.Trigger)
            {
                SendTrigger(c.A, c.BodyA, c.B);
                if (c.B.IsCounted && c.A.IsCounted)
                {
                    SendTrigger(c.B, c.BodyB, c.A);
                }
            }
            else
            {
                var toA = new Collision2D(c.B, c.A, new ContactPoint2D(c.M.Point, -c.M.Normal, -c.M.Penetration), c.RelativeVelocity);
                SendCollision(c.A, c.BodyA, toA);
                if (c.B.IsCounted && c.A.IsCounted)
                {
                    var toB = new Collision2D(c.A, c.B, new ContactPoint2D(c.M.Point, c.M.Normal, -c.M.Penetration), -c.RelativeVelocity);
                    SendCollision(c.B, c.BodyB, toB);
                }
            }
        }
        pendingCount = 0;
    }

    private static void SendTrigger(Collider2D self, Rigidbody2D? body, Collider2D other)
    {
        self.Host.SendTriggerEnter(other);
        if (body is not null && !ReferenceEquals(body.Host.EventTarget, self.Host.EventTarget) && self.IsCounted && other.IsCounted)
        {
            body.Host.SendTriggerEnter(other);
        }
    }

    private static void SendCollision(Collider2D self, Rigidbody2D? body, in Collision2D collision)
    {
        self.Host.SendCollisionEnter(collision);
        if (body is not null && !ReferenceEquals(body.Host.EventTarget, self.Host.EventTarget) && self.IsCounted && collision.Collider.IsCounted)
        {
            body.Host.SendCollisionEnter(collision);
        }
    }

    private bool Accepts(Collider2D c, int layerMask) =>
        c.IsCounted && (QueriesHitTriggers || !c.IsTrigger) && PhysicsLayers.Contains(layerMask, c.Host.Layer);

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders overlapping the circle, in the order they were added,
    /// up to the buffer's length; the rest of the buffer is cleared. Returns the number found.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, Collider2D?[] results, int layerMask = PhysicsLayers.AllLayers)
    {
        int count = 0;
        for (int i = 0; i < colliders.Count && count < results.Length; i++)
        {
            Collider2D c = colliders[i];
            if (Accepts(c, layerMask) && ShapeMath.OverlapsCircle(c.GetWorldShape(), center, radius))
            {
                results[count++] = c;
            }
        }
        Array.Clear(results, count, results.Length - count);
        return count;
    }

    /// <summary>The first collider, in the order added, that contains the point; null when none.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = PhysicsLayers.AllLayers)
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D c = colliders[i];
            if (Accepts(c, layerMask) && ShapeMath.ContainsPoint(c.GetWorldShape(), point))
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>
    /// The nearest collider along the ray. A collider containing the origin is hit at distance 0; a zero
    /// direction therefore asks which collider lies under the point.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = PhysicsLayers.AllLayers)
    {
        float len = direction.Length();
        if (len < 1e-6f)
        {
            Collider2D? under = OverlapPoint(origin, layerMask);
            return under is null ? default : new RaycastHit2D(under, origin, Vector2.Zero, 0f);
        }
        Vector2 dir = direction / len;
        Collider2D? best = null;
        float bestDistance = float.PositiveInfinity;
        Vector2 bestNormal = Vector2.Zero;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider2D c = colliders[i];
            if (!Accepts(c, layerMask))
            {
                continue;
            }
            if (ShapeMath.RayCast(c.GetWorldShape(), origin, dir, distance, out float d, out Vector2 normal) && d < bestDistance)
            {
                best = c;
                bestDistance = d;
                bestNormal = normal;
            }
        }
        return best is null ? default : new RaycastHit2D(best, origin + dir * bestDistance, bestNormal, bestDistance);
    }
}
