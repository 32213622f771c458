using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.Physics;

/// <summary>The node side of the physics components: pose, activity and the delivery of enter events.</summary>
internal static class NodePhysicsHost
{
    public static Vector2 GetPosition(Node node)
    {
        Vector3 p = node.Position;
        return new Vector2(p.X, p.Y);
    }

    public static void SetPosition(Node node, Vector2 value) => node.Position = new Vector3(value, node.Position.Z);

    /// <summary>Position, rotation and scale from one walk up the hierarchy (the step reads every collider's pose).</summary>
    public static void ReadPose(Node node, out Vector2 position, out float rotationDegrees, out Vector2 scale)
    {
        Matrix3x2 m = node.LocalToWorldMatrix;
        position = m.Translation;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        // A mirrored transform keeps its rotation and carries the flip in the x scale, as the node does.
        float flip = m.M11 * m.M22 - m.M12 * m.M21 < 0f ? -1f : 1f;
        sx *= flip;
        rotationDegrees = MathF.Atan2(m.M12 * flip, m.M11 * flip) * (180f / MathF.PI);
        scale = new Vector2(sx, sy);
    }

    /// <summary>The body on the node or its nearest parent, whatever their activity.</summary>
    public static Rigidbody2D? FindBody(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
        {
            IReadOnlyList<Component> components = n.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody2D body && !body.IsDestroyed)
                {
                    return body;
                }
            }
        }
        return null;
    }

    // Listeners that are switched off hear nothing; a throwing listener is logged and does not stop the others.
    public static void SendCollisionEnter(Node node, in Collision2D collision)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ICollisionEnterListener listener && Listens(components[i]))
            {
                try
                {
                    listener.OnCollisionEnter2D(collision);
                }
                catch (Exception e)
                {
                    Log.Exception(e, components[i].GetType().Name + ".OnCollisionEnter2D");
                }
            }
        }
    }

    public static void SendTriggerEnter(Node node, Collider2D other)
    {
        IReadOnlyList<Component> components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerEnterListener listener && Listens(components[i]))
            {
                try
                {
                    listener.OnTriggerEnter2D(other);
                }
                catch (Exception e)
                {
                    Log.Exception(e, components[i].GetType().Name + ".OnTriggerEnter2D");
                }
            }
        }
    }

    private static bool Listens(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.IsActiveAndEnabled);
}
