using System.Numerics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Physics;

/// <summary>
/// A shape that touches others. It counts (collides, raises events, answers queries) only while it is
/// enabled and its object is active in the hierarchy. Without a body on its object or a parent it is static.
/// Each time it starts counting again (re-enabled, its object reactivated) its overlaps begin afresh.
/// </summary>
public abstract class Collider2D : Behaviour, IPhysicsHost
{
    private bool isTrigger;

    protected Collider2D()
    {
        Host = this;
    }

    internal IPhysicsHost Host { get; set; }
    internal PhysicsWorld2D? World { get; set; }
    internal int Id { get; set; } = -1;
    /// <summary>Bumped whenever the collider starts counting again or changes kind, so touching pairs begin afresh.</summary>
    internal int Generation { get; private set; }
    internal WorldShape Shape;
    internal bool CountedThisStep;
    internal Rigidbody2D? BodyThisStep;
    internal Vector2 OffsetFromBody;

    /// <summary>Centre of the shape relative to its object, in the object's own (scaled, rotated) space.</summary>
    public Vector2 Offset { get; set; }
    /// <summary>Coefficient of friction against other solid colliders; a touching pair uses the root of the product of the two.</summary>
    public float Friction { get; set; } = 0.4f;
    /// <summary>0 = no bounce, 1 = full bounce; the larger of the two touching values applies.</summary>
    public float Bounciness { get; set; }
    /// <summary>The surface effector driving bodies that rest on this collider, if any.</summary>
    public SurfaceEffector2D? Effector { get; internal set; }

    /// <summary>A trigger reports overlaps and pushes nothing. Switching kind makes touching pairs begin afresh.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (value != isTrigger)
            {
                Generation++;
            }
            isTrigger = value;
        }
    }

    public int Layer => Host.Layer;
    public bool CompareTag(string tag) => string.Equals(Host.Tag, tag, StringComparison.Ordinal);
    public bool IsCounted => World is not null && IsActiveAndEnabled && (Host.FindBody() is not { } body || body.IsActiveAndEnabled);
    /// <summary>The body on this collider's object or the nearest parent; null for a static collider without one.</summary>
    public Rigidbody2D? AttachedRigidbody => Host.FindBody();

    /// <summary>A component of the given kind on the collider's object or a parent; null when none.</summary>
    public T? FindInParents<T>() where T : class => Host.FindInParents<T>();

    /// <summary>The shape as it stands now, from the object's current pose.</summary>
    public WorldShape GetWorldShape()
    {
        Host.ReadPose(out Vector2 position, out float rotation, out Vector2 scale);
        return BuildShape(position, rotation, scale);
    }

    public bool OverlapPoint(Vector2 point) => IsCounted && ShapeMath.ContainsPoint(GetWorldShape(), point);

    internal abstract WorldShape BuildShape(Vector2 position, float rotationDegrees, Vector2 scale);

    /// <summary>Overlaps the collider had count as new from now on.</summary>
    internal void Reactivated() => Generation++;

    protected override void Awake() => PhysicsWorld2D.For(Engine).Add(this, this);

    protected override void OnEnable() => Reactivated();

    protected override void OnDestroy() => World?.Remove(this);

    string IPhysicsHost.Name => Node.Name;
    object IPhysicsHost.EventTarget => Node;
    int IPhysicsHost.Layer => Node.Layer;
    string IPhysicsHost.Tag => Node.Tag;
    bool IPhysicsHost.ActiveInHierarchy => Node.ActiveInHierarchy;
    Vector2 IPhysicsHost.WorldPosition
    {
        get => NodePhysicsHost.GetPosition(Node);
        set => NodePhysicsHost.SetPosition(Node, value);
    }
    void IPhysicsHost.ReadPose(out Vector2 position, out float rotationDegrees, out Vector2 scale) =>
        NodePhysicsHost.ReadPose(Node, out position, out rotationDegrees, out scale);
    Rigidbody2D? IPhysicsHost.FindBody() => NodePhysicsHost.FindBody(Node);
    T? IPhysicsHost.FindInParents<T>() where T : class => Node.GetComponentInParent<T>();
    void IPhysicsHost.SendCollisionEnter(in Collision2D collision) => NodePhysicsHost.SendCollisionEnter(Node, collision);
    void IPhysicsHost.SendTriggerEnter(Collider2D other) => NodePhysicsHost.SendTriggerEnter(Node, other);

    protected static Vector2 PlaceOffset(Vector2 offset, float rotationDegrees, Vector2 scale)
    {
        Vector2 scaled = offset * scale;
        if (rotationDegrees == 0f)
        {
            return scaled;
        }
        float rad = rotationDegrees * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector2(scaled.X * c - scaled.Y * s, scaled.X * s + scaled.Y * c);
    }
}
