namespace Hammerworks.Engine.Physics;

/// <summary>
/// Told when a trigger overlap begins, on both sides: the trigger's node and the other collider's node are
/// each told with the collider they met.
/// </summary>
public interface ITriggerEnterListener
{
    void OnTriggerEnter2D(Collider2D other);
}
