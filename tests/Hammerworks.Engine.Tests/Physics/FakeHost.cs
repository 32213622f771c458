/*
 * Stands in for a scene node behind the physics code's host interface, with settable state, body
 * and component lookups that climb Parent, and a Log that records each sent event as text.
 */
using System.Numerics;
using Hammerworks.Engine.Physics;

namespace Hammerworks.Engine.Tests.Physics;

internal sealed class FakeHost : IPhysicsHost
{
    public string Name { get; set; } = "obj";
    public int Layer { get; set; }
    public string Tag { get; set; } = "Untagged";
    public bool ActiveInHierarchy { get; set; } = true;
    public Vector2 WorldPosition { get; set; }
    public float WorldRotation { get; set; }
    public Vector2 WorldScale { get; set; } = Vector2.One;
    public Rigidbody2D? Body;
    public FakeHost? Parent { get; set; }
    public List<object> Components = new();
    public List<string> Log = new();

    public Rigidbody2D? FindBody() => Body ?? Parent?.FindBody();
    /// <summary>
    /// The host's own components win over a parent's, and the first match in list order is taken;
    /// null comes back once the chain of parents ends.
    /// </summary>
    public T? FindInParents<T>() where T : class => Components.OfType<T>().FirstOrDefault() ?? Parent?.FindInParents<T>();
    public void SendCollisionEnter(in Collision2D collision) => Log.Add("collide:" + collision.Collider.Name);
    public void SendTriggerEnter(Collider2D other) => Log.Add("trigger:" + other.Name);
}
