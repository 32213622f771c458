/*
 * Carries one heal throw from launch to expiry. StartToTarget arms a pooled instance and pushes
 * its rigid body, then physics callbacks look for a Machine above the touched collider while
 * Update counts down the flight. Solid and trigger contacts share hittedCount, so one throw heals
 * at most once whichever kind comes first. A hit does not end the flight; only reaching Lifetime
 * turns the object off here.
 */
using System.Numerics;
using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;

namespace Hammerworks.Simulation.Units;

/// <summary>A manager's heal throw: the first machine it touches is healed (when tired); it is spent after that.</summary>
public class ManagerProjectile : PooledGameObject, ICollisionEnterListener, ITriggerEnterListener
{
    public const float Impulse = 3600f;

    protected Manager? owner;
    public Rigidbody2D? myRigidbody2D;
    protected string hitVFXName = string.Empty;
    /// <summary>
    /// Seconds flown so far, not a clock reading: it starts at 0 and grows by each frame's delta.
    /// </summary>
    protected float startTime;
    public const float UnlimitTime = -1f;
    public float Lifetime = 1.5f;
    protected int hittedCount;

    public int HittedCount => hittedCount;

    /// <summary>
    /// Expects dir at unit length, since it is multiplied by Impulse; a zero dir adds no push. A
    /// refused launch leaves the object's state untouched.
    /// </summary>
    public void StartToTarget(Manager? manager, Vector2 dir, string vfxName)
    {
        if (manager == null || manager.GetProjectileStartTrans() == null || myRigidbody2D == null)
        {
            return;
        }

        owner = manager;
        hitVFXName = vfxName;
        TurnOn();
        Node.Position = manager.GetProjectileStartTrans()!.Position;
        // A reused body may still hold its last velocity, which would add to the new impulse.
        myRigidbody2D.Velocity = Vector2.Zero;
        myRigidbody2D.AddForce(dir * Impulse, ForceMode2D.Impulse);
        startTime = 0f;
        hittedCount = 0;
    }

    protected override void Update()
    {
        startTime += Engine.Time.DeltaTime;
        if (startTime >= Lifetime)
        {
            TurnOff(true);
        }
    }

    public override void TurnOff(bool returnToOwner)
    {
        base.TurnOff(returnToOwner);
        startTime = 0f;
        hittedCount = 0;
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (hittedCount > 0)
        {
            return;
        }

        var machine = collision.Collider?.FindInParents<Machine>();
        if (machine != null)
        {
            machine.Heal();
            hittedCount++;
        }

        // Solid contacts without a machine also show the effect but leave hittedCount at 0, so a
        // later machine can still be healed.
        var point = collision.GetContact(0).Point;
        showEffect(new Vector3(point.X, point.Y, 0f));
    }

    /// <summary>
    /// A machine's tap area is a trigger, so the throw meets machines as trigger contacts: the first machine it
    /// touches is healed, as by a solid contact. Other triggers are only logged.
    /// </summary>
    public void OnTriggerEnter2D(Collider2D other)
    {
        var machine = other.FindInParents<Machine>();
        if (machine == null)
        {
            Log.Info("trigger: " + other.Node.Name);
            return;
        }

        if (hittedCount > 0)
        {
            return;
        }

        machine.Heal();
        hittedCount++;
        showEffect(Node.Position);
    }

    protected void showEffect(Vector3 position)
    {
        if (string.IsNullOrEmpty(hitVFXName) || hitVFXName == "-" || owner == null)
        {
            return;
        }

        string name = hitVFXName;
        owner.SendGameModeController(mode => mode.ShowVFX(name, position));
    }
}
