using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>
/// Layout of UI nodes: each node's local space has its pivot at the origin; its matrix maps that space
/// into the parent's local space (scale and rotation about the pivot, then the pivot's place).
/// A canvas node's space is the canvas rectangle itself, origin top-left.
/// </summary>
public static class UiLayout
{
    /// <summary>The node's local matrix and rectangle for a given parent rectangle.</summary>
    public static void Compute(Node node, RectF parentRect, out Matrix3x2 local, out RectF rect)
    {
        var canvas = node.GetComponent<IUiCanvas>();
        if (canvas != null)
        {
            local = Matrix3x2.Identity;
            rect = canvas.CanvasRect;
            return;
        }
        Vector2 pivotAt;
        var rt = node.GetComponent<RectTransform>();
        if (rt != null)
        {
            rect = rt.GetLocalRect(parentRect);
            pivotAt = rt.GetAnchorReference(parentRect);
        }
        else
        {
            rect = new RectF(-parentRect.Width * 0.5f, -parentRect.Height * 0.5f, parentRect.Width, parentRect.Height);
            pivotAt = parentRect.Center;
        }
        var p = node.LocalPosition;
        var s = node.LocalScale;
        local = Matrix3x2.CreateScale(s.X, s.Y);
        if (node.LocalRotation != 0f)
            local *= Matrix3x2.CreateRotation(node.LocalRotation * MathF.PI / 180f);
        local *= Matrix3x2.CreateTranslation(pivotAt.X + p.X, pivotAt.Y + p.Y);
    }

    /// <summary>The canvas this node is drawn by, or null when it is not under one.</summary>
    public static IUiCanvas? FindCanvas(Node node)
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            var c = n.GetComponent<IUiCanvas>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>Maps the node's local space to canvas design units.</summary>
    public static Matrix3x2 GetCanvasMatrix(Node node)
    {
        Walk(node, out var m, out _);
        return m;
    }

    public static RectF GetLocalRect(Node node)
    {
        Walk(node, out _, out var r);
        return r;
    }

    /// <summary>Axis-aligned bounds of the node's rectangle in canvas design units.</summary>
    public static RectF GetCanvasRect(Node node)
    {
        Walk(node, out var m, out var r);
        return Bounds(r, m);
    }

    public static RectF Bounds(RectF r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    // Layout runs from the canvas down, so a node's place needs its ancestors' rectangles first.
    private static void Walk(Node node, out Matrix3x2 toCanvas, out RectF rect)
    {
        if (node.GetComponent<IUiCanvas>() != null || node.Parent == null)
        {
            Compute(node, default, out toCanvas, out rect);
            return;
        }
        Walk(node.Parent, out var parentToCanvas, out var parentRect);
        Compute(node, parentRect, out var local, out rect);
        toCanvas = local * parentToCanvas;
    }
}
