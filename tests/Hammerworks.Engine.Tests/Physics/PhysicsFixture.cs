/*
 * Supplies the scene the physics tests run in: an engine, builders for static boxes, belts and
 * balls, and shortcuts for reading them back. Static and Ball put a ContactProbe on the node they
 * return, so Heard on that node lists its enter events in order. Steps drives the physics world
 * alone, while tests that need the whole frame step Engine instead.
 */
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Tests.Physics;

/// <summary>Records the enter events its node hears.</summary>
internal sealed class ContactProbe : Behaviour, ICollisionEnterListener, ITriggerEnterListener
{
    public readonly List<string> Heard = new();
    public Vector2 LastPoint;
    public Action<Collider2D>? OnTrigger { get; set; }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        Heard.Add("hit " + collision.Collider.Name);
        // Reads the first contact, so a collision must carry at least one by the time it is
        // reported.
        LastPoint = collision.GetContact(0).Point;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Heard.Add("trigger " + other.Name);
        // Runs after the event is recorded, so a callback already finds it in Heard.
        OnTrigger?.Invoke(other);
    }
}

/// <summary>A marker looked up from a collider on a child node.</summary>
internal sealed class ProductMarker : Component
{
}

/// <summary>Builds small scenes: a belt, falling products, trigger areas.</summary>
internal sealed class PhysicsFixture
{
    public readonly GameEngine Engine = TestEngine.Create();
    public PhysicsWorld2D World => PhysicsWorld2D.For(Engine);

    public Node Static(string name, Vector2 at, Vector2 size, bool trigger = false, int layer = 0)
    {
        var n = new Node(name, Engine) { Layer = layer };
        n.Position = new Vector3(at, 0f);
        BoxCollider2D box = n.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        n.AddComponent<ContactProbe>();
        return n;
    }

    public Node Belt(float speed, float width = 1000f)
    {
        Node belt = Static("belt", Vector2.Zero, new Vector2(width, 20f));
        belt.AddComponent<SurfaceEffector2D>().Speed = speed;
        return belt;
    }

    /// <summary>A dynamic body whose circle sits on a child node, as product steps do.</summary>
    public Node Ball(string name, Vector2 at, float radius = 20f, int layer = 0, BodyType2D type = BodyType2D.Dynamic)
    {
        var root = new Node(name, Engine) { Layer = layer };
        root.Position = new Vector3(at, 0f);
        root.AddComponent<Rigidbody2D>().BodyType = type;
        root.AddComponent<ContactProbe>();
        root.AddComponent<ProductMarker>();
        // The child has the same name and layer as the root, so an event text such as "hit
        // product" and a layer mask apply to the collider as they would to the root.
        var step = new Node(name, Engine) { Layer = layer };
        step.SetParent(root);
        step.AddComponent<CircleCollider2D>().Radius = radius;
        return root;
    }

    /// <summary>
    /// Searches the children because Ball keeps its circle on one, and includes inactive nodes so
    /// that a switched-off collider can still be reached.
    /// </summary>
    public static Collider2D ColliderOf(Node n) => n.GetComponentInChildren<Collider2D>(includeInactive: true)!;
    public static Rigidbody2D BodyOf(Node n) => n.GetComponent<Rigidbody2D>()!;
    public static List<string> Heard(Node n) => n.GetComponent<ContactProbe>()!.Heard;
    public static Vector2 At(Node n) => new(n.Position.X, n.Position.Y);

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            World.Step();
        }
    }
}
