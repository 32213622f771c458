using System.Numerics;

namespace Hammerworks.Engine.Physics;

/// <summary>What the physics layer needs of the object a collider or body sits on.</summary>
internal interface IPhysicsHost
{
    string Name { get; }
    /// <summary>The object whose listeners hear enter events: a collider and a body on one node share it.</summary>
    object EventTarget { get; }
    int Layer { get; }
    string Tag { get; }
    bool ActiveInHierarchy { get; }
    Vector2 WorldPosition { get; set; }
    /// <summary>World position, rotation about z in degrees, and scale.</summary>
    void ReadPose(out Vector2 position, out float rotationDegrees, out Vector2 scale);
    /// <summary>The body on this object or the nearest parent.</summary>
    Rigidbody2D? FindBody();
    T? FindInParents<T>() where T : class;
    void SendCollisionEnter(in Collision2D collision);
    void SendTriggerEnter(Collider2D other);
}
