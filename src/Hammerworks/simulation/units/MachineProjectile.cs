/*
 * Launches a shot, lets it damage products during a limited number of collider on-phases, and
 * turns it off when its effects end. StartToTarget restarts the effects, calls TurnOn to reset the
 * state of the flight, then places and pushes the shot. Update advances the effect clock and the
 * collider timer, whose callback HitOn flips the collider. The contact handlers pass damage
 * through machineOwner, so SetData must have supplied that machine for a hit to do damage.
 */
using System.Numerics;
using Hammerworks.Core.Pooling;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Physics;

namespace Hammerworks.Simulation.Units;

/// <summary>
/// A ranged machine's shot: flies under physics while its effects run, its collider blinking on and off; contacts
/// count only during the first on-phases. It returns to its pool when its effects end.
/// </summary>
public class MachineProjectile : PooledGameObject, ICollisionEnterListener, ITriggerEnterListener
{
    private const float ChangeToTriggerDelay = 0.5f;

    public int collisionCount = 1;
    public float HitOffInterval = 0.1f;
    protected int currentHitCount = 1;
    public float lifetimeMinus;
    public float force = 600f;
    public Rigidbody2D? myRigidBody;
    public Vector3 Offset;
    public bool startTriggerMode = true;
    protected AlarmTimer? colliderToTrigger;
    protected Machine? machineOwner;
    public Vector2 addForceValue;
    public Collider2D? myCollider;
    public CollisionEventReceiverBase? colliderEventReceiver;
    public List<ParticleEmitter> effects = new();
    public string hitVFXName = string.Empty;
    protected bool firstTouch;

    /// <summary>How long the shot lives when it has no effects of its own to time it.</summary>
    public float effectLifetime = 1f;

    private float effectElapsed;
    private bool effectsRunning;
    private bool ready;
    private Action? changeToTrigger;

    public int CurrentHitCount => currentHitCount;

    public bool FirstTouch => firstTouch;

    public Machine? MachineOwner => machineOwner;

    protected override void Awake() => Prepare();

    // Runs once the template has given the shot its collider switch (it may wake before that).
    private void Prepare()
    {
        // Awake and TurnOn both come here, so a shot that woke without its collider switch is set
        // up at TurnOn. The ready flag keeps a reused shot from building its timers again.
        if (ready || colliderEventReceiver == null)
        {
            return;
        }

        ready = true;
        colliderEventReceiver.Init(myCollider, HitOffInterval, true, HitOn);
        colliderEventReceiver.SetColliderOnOff(true, true);
        colliderToTrigger = new AlarmTimer(0.5f, null);
    }

    public void StartToTarget(Vector3 startPosition, Vector3 targetPosition, Vector2 force, string? hitVFX)
    {
        _ = targetPosition;
        ShowEffects();
        hitVFXName = hitVFX ?? string.Empty;
        TurnOn();
        Node.Position = startPosition + Offset;
        myRigidBody?.AddForce(force, ForceMode2D.Impulse);
    }

    public override void TurnOn()
    {
        base.TurnOn();
        Prepare();
        // Starts at zero because the on-phase opened below is not counted; HitOn counts only the
        // later ones.
        currentHitCount = 0;
        firstTouch = false;
        if (colliderEventReceiver != null)
        {
            // The last flight may have ended as a trigger through ChangeToTrigger, so the starting
            // mode is restored for each flight.
            colliderEventReceiver.SetTriggerMode(startTriggerMode);
            colliderEventReceiver.SetColliderOnOff(true, true);
        }
    }

    public void SetData(Machine? machine) => machineOwner = machine;

    public float GetForce() => force;

    public void ChangeToTrigger() => colliderEventReceiver?.SetTriggerMode(true);

    /// <summary>The effects' end: the shot is over.</summary>
    public void Finish()
    {
        effectsRunning = false;
        colliderEventReceiver?.SetColliderOnOff(false, true);
        TurnOff(true);
    }

    private void ShowEffects()
    {
        effectElapsed = 0f;
        effectsRunning = true;
        foreach (var effect in effects)
        {
            effect.Restart();
        }
    }

    private float EffectsLife()
    {
        float life = 0f;
        foreach (var effect in effects)
        {
            life = MathF.Max(life, effect.Duration);
        }

        // The longest effect decides: durations of 0.4 and 0.9 give 0.9. With no effects, or only
        // zero durations, effectLifetime is used.
        return life > 0f ? life : effectLifetime;
    }

    /// <summary>The blink: the collider flips every interval, and each new on-phase is counted.</summary>
    private void HitOn()
    {
        if (colliderEventReceiver == null)
        {
            return;
        }

        bool on = !colliderEventReceiver.GetColliderEnable();
        // The timer is left alone because this runs as its callback; stopping it on the off flip
        // would end the blinking.
        colliderEventReceiver.SetColliderOnOff(on, false);
        if (on)
        {
            // With collisionCount 1 and an interval of 0.1, the collider is on until 0.1 with a
            // count of 0, off until 0.2, then on with a count of 1, and contacts are ignored from
            // there. With collisionCount 2, the phase that starts at 0.2 still counts.
            currentHitCount++;
        }
    }

    protected override void Update()
    {
        float dt = Engine.Time.DeltaTime;
        if (effectsRunning)
        {
            effectElapsed += dt;
            if (effectElapsed >= EffectsLife())
            {
                foreach (var effect in effects)
                {
                    effect.Stop(true);
                }

                Finish();
                // Leaves before the collider timer is advanced, so its callback cannot switch the
                // collider back on after Finish.
                return;
            }
        }

        colliderEventReceiver?.UpdateLogic(dt);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        // The count is of on-phases, not of hits, so several products touched within one allowed
        // phase each take damage.
        if (currentHitCount >= collisionCount || colliderEventReceiver == null)
        {
            return;
        }

        var other = collision.Collider;
        if (other.Layer == ProductLayer.Index)
        {
            var product = other.FindInParents<ProductBase>();
            if (product != null && machineOwner != null)
            {
                var point = collision.GetContact(0).Point;
                machineOwner.SendDamage(product, new Vector3(point.X, point.Y, 0f));
            }

            // Must come before firstTouch is set, because showEffect stays silent once that flag
            // is true; this gives one hit effect per flight at most.
            showEffect(other.Node.Position);
            collision.Rigidbody?.AddForce(addForceValue, ForceMode2D.Impulse);
            firstTouch = true;
        }

        // Runs for a contact with any layer, not just products, so a solid shot that strikes
        // something else also stops colliding solidly after the delay. The delegate is kept to
        // avoid creating a new one at each contact.
        changeToTrigger ??= ChangeToTrigger;
        Invoke(changeToTrigger, ChangeToTriggerDelay);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (currentHitCount >= collisionCount || colliderEventReceiver == null || other.Layer != ProductLayer.Index)
        {
            return;
        }

        var product = other.FindInParents<ProductBase>();
        if (product != null)
        {
            // A trigger contact carries no contact point, so the product's own position is used
            // for the damage effect.
            machineOwner?.SendDamage(product, product.Node.Position);
        }

        showEffect(other.Node.Position);
        other.AttachedRigidbody?.AddForce(addForceValue, ForceMode2D.Impulse);
        firstTouch = true;
    }

    protected void showEffect(Vector3 position)
    {
        // A name of "-" counts as no effect, the same as an empty one.
        if (string.IsNullOrEmpty(hitVFXName) || hitVFXName == "-" || firstTouch)
        {
            return;
        }

        machineOwner?.GetGameModeMsgController()?.ShowVFX(hitVFXName, position);
    }
}
