namespace Hammerworks.Engine.Physics;

/// <summary>
/// Told when a solid contact begins. Listeners on the collider's own node and on its body's node are told,
/// after the physics step in which the contact began.
/// </summary>
public interface ICollisionEnterListener
{
    void OnCollisionEnter2D(Collision2D collision);
}
