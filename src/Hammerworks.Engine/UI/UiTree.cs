/*
 * Walks the nodes below a canvas root twice over: once to draw them, once to find what lies under
 * a point. Both walks get each node's matrix and rectangle from UiLayout.Compute and hand the
 * rectangle down as the parent rectangle of its children, so drawing and hit testing share one
 * layout. The root's own components are not visited. Drawing keeps its transforms and clips on the
 * DrawList stack, while the raycast multiplies matrices as it descends.
 */
using System.Numerics;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>Draws and raycasts a UI tree below a canvas root; only switched-on nodes are visited.</summary>
internal static class UiTree
{
    public static void DrawChildren(DrawList list, Node node, RectF rect)
    {
        int n = node.ChildCount;
        for (int i = 0; i < n; i++)
            DrawNode(list, node.GetChild(i), rect);
    }

    private static void DrawNode(DrawList list, Node node, RectF parentRect)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        UiLayout.Compute(node, parentRect, out var local, out var rect);
        var s = node.LocalScale;
        if (s.X == 0f || s.Y == 0f)
            return;
        // Pushed before the components run, because rect and the children's matrices are expressed
        // in this node's space.
        list.PushTransform(local);
        int clips = 0;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case UiMask mask when mask.Enabled:
                    list.PushClip(rect);
                    clips++;
                    break;
                case UiGraphic g:
                    g.Draw(list, rect);
                    break;
                case ParticleEmitter e when e.DrawSpace == ParticleDrawSpace.Ui && e.Enabled:
                    e.Draw(list);
                    break;
            }
        }
        DrawChildren(list, node, rect);
        // Clips stay pushed until the children are drawn, then come off before the transform they
        // were pushed under.
        for (int i = 0; i < clips; i++)
            list.PopClip();
        list.PopTransform();
    }

    /// <summary>The topmost node under <paramref name="point"/> (in the root's space) whose graphic catches the pointer.</summary>
    public static UiHit Raycast(IUiCanvas canvas, Node root, RectF rootRect, Vector2 point)
    {
        var hit = default(UiHit);
        // The point is already in the root's space, hence the identity; hit stays default when
        // nothing is found.
        RaycastChildren(canvas, root, rootRect, Matrix3x2.Identity, point, ref hit);
        return hit;
    }

    private static bool RaycastChildren(IUiCanvas canvas, Node node, RectF rect, Matrix3x2 toCanvas, Vector2 point, ref UiHit hit)
    {
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (RaycastNode(canvas, node.GetChild(i), rect, toCanvas, point, ref hit))
                return true;
        }
        return false;
    }

    // Later siblings are drawn over earlier ones, and children over their parent, so the search runs the other way.
    private static bool RaycastNode(IUiCanvas canvas, Node node, RectF parentRect, Matrix3x2 parentToCanvas, Vector2 point, ref UiHit hit)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return false;
        UiLayout.Compute(node, parentRect, out var local, out var rect);
        // Row-vector order: local applies first, then the parent's mapping.
        var toCanvas = local * parentToCanvas;
        if (!Matrix3x2.Invert(toCanvas, out var inv))
            return false;
        // With the pivot at (100, 50) on the canvas, scale 2 and no rotation, point (120, 70)
        // becomes (10, 10) here.
        var localPoint = Vector2.Transform(point, inv);
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Tested before the descent, so children reaching outside an enabled mask cannot be
            // hit there.
            if (comps[i] is UiMask { Enabled: true } && !rect.Contains(localPoint))
                return false;
        }
        if (RaycastChildren(canvas, node, rect, toCanvas, point, ref hit))
            return true;
        // Graphics draw in component order, so the last one is on top and is tried first.
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is UiGraphic { RaycastTarget: true } g && g.HitTest(localPoint, rect))
            {
                hit = new UiHit(node, g, canvas);
                return true;
            }
        }
        return false;
    }
}
