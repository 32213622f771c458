using System.Numerics;

namespace Hammerworks.Engine.Physics;

/// <summary>
/// A solid contact as seen by one of its colliders: <see cref="OtherCollider"/> is the receiver's own,
/// <see cref="Collider"/> the one it touched.
/// </summary>
public readonly struct Collision2D
{
    private readonly ContactPoint2D contact;

    internal Collision2D(Collider2D collider, Collider2D otherCollider, ContactPoint2D contact, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        this.contact = contact;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was touched.</summary>
    public Collider2D Collider { get; }
    /// <summary>The receiver's own collider.</summary>
    public Collider2D OtherCollider { get; }
    /// <summary>The touched collider's body; null for a collider without one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
    /// <summary>Velocity of the touched body relative to the receiver's at the moment of contact.</summary>
    public Vector2 RelativeVelocity { get; }
    public int ContactCount => 1;

    public ContactPoint2D GetContact(int index) =>
        index == 0 ? contact : throw new ArgumentOutOfRangeException(nameof(index), index, "A contact has one point.");
}
