using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Simulation.Units;

/// <summary>
/// One hit collider of a melee machine: live only during the machine's hit window; a product it touches takes the
/// machine's power and a push. A solid hitter turns into a trigger shortly after its first collision of a window.
/// </summary>
public class MachineCollisionEventReceiver : Behaviour, ICollisionEnterListener, ITriggerEnterListener
{
    private const float ChangeToTriggerDelay = 0.1f;

    protected Machine? owner;
    protected CollisionEventReceiverBase? collisionEventReceiver;
    public Collider2D? myCollider;
    public bool startTriggerMode;
    public Vector2 addForceValue;

    private Action? changeToTrigger;

    public CollisionEventReceiverBase? Receiver => collisionEventReceiver;

    public void Init(Machine owner)
    {
        this.owner = owner;
        collisionEventReceiver = new CollisionEventReceiverBase();
        collisionEventReceiver.Init(myCollider, 0.1f, false, null);
    }

    public void SetOwner(Machine? machine) => owner = machine;

    public Machine? GetOwner() => owner;

    public void SetColliderOnOff(bool on)
    {
        collisionEventReceiver?.SetColliderOnOff(on, true);
        if (on)
        {
            collisionEventReceiver?.SetTriggerMode(startTriggerMode);
        }
    }

    /// <summary>Switches the collider off and stops its timer (the machine's hit window closed).</summary>
    public void ColliderOff() => collisionEventReceiver?.SetColliderOnOff(false, true);

    public void ChangeToTrigger() => collisionEventReceiver?.SetTriggerMode(true);

    protected override void Update() => collisionEventReceiver?.UpdateLogic(Engine.Time.DeltaTime);

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collisionEventReceiver == null)
        {
            return;
        }

        var other = collision.Collider;
        if (other.Layer == ProductLayer.Index)
        {
            var product = other.FindInParents<ProductBase>();
            var point = collision.GetContact(0).Point;
            if (product != null && owner != null)
            {
                owner.SendDamage(product, new Vector3(point.X, point.Y, 0f));
            }

            collision.Rigidbody?.AddForce(addForceValue, ForceMode2D.Impulse);
        }

        changeToTrigger ??= ChangeToTrigger;
        Invoke(changeToTrigger, ChangeToTriggerDelay);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (collisionEventReceiver == null || other.Layer != ProductLayer.Index)
        {
            return;
        }

        var product = other.FindInParents<ProductBase>();
        if (product != null)
        {
            owner?.SendDamage(product, product.Node.Position);
        }

        other.AttachedRigidbody?.AddForce(addForceValue, ForceMode2D.Impulse);
    }
}
