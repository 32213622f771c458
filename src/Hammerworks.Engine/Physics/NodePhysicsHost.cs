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

    public static Vector2 GetScale(Node node)
    {
        Vector3 s = node.LossyScale;
        return new Vector2(s.X, s.Y);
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
