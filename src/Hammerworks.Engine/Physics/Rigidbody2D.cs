using System.Numerics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Physics;

/// <summary>
/// A body that moves its object. Its position is read from the object at every step, so moving the object
/// moves the body; its colliders are those on its object and on children without a body of their own.
/// Bodies do not turn: contacts move them but never rotate them. A body switched off loses its motion.
/// </summary>
public sealed class Rigidbody2D : Behaviour, IPhysicsHost
{
    private BodyType2D bodyType;
    private float mass = 1f;

    public Rigidbody2D()
    {
        Host = this;
    }

    internal IPhysicsHost Host { get; set; }
    internal PhysicsWorld2D? World { get; set; }
    internal Vector2 StepPosition;
    internal Vector2 StepStartPosition;
    internal Vector2 PendingForce;
    internal bool SimulatedThisStep;

    public BodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (value == BodyType2D.Static)
            {
                Velocity = Vector2.Zero;
                PendingForce = Vector2.Zero;
            }
        }
    }

    public Vector2 Velocity { get; set; }
    public float Mass
    {
        get => mass;
        set => mass = value > 1e-6f ? value : 1e-6f;
    }
    /// <summary>Multiplies the world's gravity for this body.</summary>
    public float GravityScale { get; set; } = 1f;
    /// <summary>Linear drag: the velocity is divided by (1 + drag x step) every step.</summary>
    public float Drag { get; set; }

    public bool IsDynamic => bodyType == BodyType2D.Dynamic;
    internal float InverseMass => bodyType == BodyType2D.Dynamic ? 1f / mass : 0f;

    public Vector2 Position
    {
        get => Host.WorldPosition;
        set => Host.WorldPosition = value;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (bodyType != BodyType2D.Dynamic)
        {
            return;
        }
        if (mode == ForceMode2D.Impulse)
        {
            Velocity += force / mass;
        }
        else
        {
            PendingForce += force;
        }
    }

    /// <summary>Drops any motion, as a body does when its object is switched off.</summary>
    internal void Halt()
    {
        Velocity = Vector2.Zero;
        PendingForce = Vector2.Zero;
    }

    protected override void Awake() => PhysicsWorld2D.For(Engine).Add(this, this);

    // A pooled object comes back still, not with the speed it had when it was put away.
    protected override void OnDisable() => Halt();

    protected override void OnDestroy() => World?.Remove(this);

    string IPhysicsHost.Name => Node.Name;
    object IPhysicsHost.EventTarget => Node;
    int IPhysicsHost.Layer => Node.Layer;
    string IPhysicsHost.Tag => Node.Tag;
    bool IPhysicsHost.ActiveInHierarchy => IsActiveAndEnabled;
    Vector2 IPhysicsHost.WorldPosition
    {
        get => NodePhysicsHost.GetPosition(Node);
        set => NodePhysicsHost.SetPosition(Node, value);
    }
    void IPhysicsHost.ReadPose(out Vector2 position, out float rotationDegrees, out Vector2 scale) =>
        NodePhysicsHost.ReadPose(Node, out position, out rotationDegrees, out scale);
    Rigidbody2D? IPhysicsHost.FindBody() => this;
    T? IPhysicsHost.FindInParents<T>() where T : class => Node.GetComponentInParent<T>();
    void IPhysicsHost.SendCollisionEnter(in Collision2D collision) => NodePhysicsHost.SendCollisionEnter(Node, collision);
    void IPhysicsHost.SendTriggerEnter(Collider2D other) => NodePhysicsHost.SendTriggerEnter(Node, other);
}
