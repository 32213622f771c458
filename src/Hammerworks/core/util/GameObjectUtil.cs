/*
 * Static, stateless helpers that write straight to the node passed in, with Detach running through
 * Attach and Attach through Reset when asked.
 */
using System.Numerics;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.Util;

/// <summary>Transform helpers shared by pooled objects and windows.</summary>
public static class GameObjectUtil
{
    public static void Reset(Node transform)
    {
        transform.LocalRotation = 0f;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>Parents the node (none detaches it), puts it last among its siblings, and optionally resets it.</summary>
    public static void Attach(Node transform, Node? parent, bool reset)
    {
        transform.SetParent(parent, false);
        transform.SetAsLastSibling();
        if (reset)
        {
            Reset(transform);
        }
    }

    /// <summary>
    /// Runs the whole of Attach with no parent, so the last-sibling step and the optional reset
    /// happen here too.
    /// </summary>
    public static void Detach(Node transform, bool reset) => Attach(transform, null, reset);

    public static void CopyPosRotScale(Node dest, Node src)
    {
        dest.LocalPosition = src.LocalPosition;
        dest.LocalRotation = src.LocalRotation;
        dest.LocalScale = src.LocalScale;
        // Written last so that Position decides where dest ends up, whatever the LocalPosition
        // write gave under a different parent.
        dest.Position = src.Position;
    }

    public static void ResetScale(Node dest, Vector3 scale) => dest.LocalScale = scale;

    public static void ResetPosition(Node transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.Position = Vector3.Zero;
    }
}
