using System.Numerics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Physics;

/// <summary>
/// Drives bodies resting on its collider along the collider's direction (its x axis) at <see cref="Speed"/>,
/// like a conveyor belt. Contacts with it carry no friction; the effector alone sets the sliding speed.
/// It drives the collider on its own node unless another is given; switching it off stops the belt.
/// </summary>
public sealed class SurfaceEffector2D : Behaviour
{
    private Collider2D? collider;

    public Collider2D? Collider
    {
        get => collider;
        set
        {
            if (collider is not null && collider.Effector == this)
            {
                collider.Effector = null;
            }
            collider = value;
            if (collider is not null)
            {
                collider.Effector = this;
            }
        }
    }

    /// <summary>Surface speed in world units per second along the collider's x axis; negative runs the other way.</summary>
    public float Speed { get; set; }
    /// <summary>Share of the difference to <see cref="Speed"/> taken up each step, 0 to 1.</summary>
    public float ForceScale { get; set; } = 1f;

    protected override void Awake() => Collider ??= GetComponent<Collider2D>();

    protected override void OnDestroy() => Collider = null;

    /// <summary>The surface direction for a contact with the given normal: the collider's x axis along the surface.</summary>
    internal Vector2 SurfaceDirection(in WorldShape shape, Vector2 normal)
    {
        Vector2 axis = shape.AxisX;
        Vector2 along = axis - normal * Vector2.Dot(axis, normal);
        float len = along.Length();
        return len > 1e-5f ? along / len : Vector2.Zero;
    }
}
