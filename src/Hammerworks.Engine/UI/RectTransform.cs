using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>
/// The layout of a UI node inside its parent's rectangle, in canvas design units (origin top-left, y down).
/// Anchors are fractions of the parent's rectangle; the pivot is a fraction of the node's own rectangle.
/// The node's local position is the pivot's offset from its anchor reference point (the anchored position),
/// and the node's local scale and rotation act about the pivot, so node tweens move and scale UI nodes too.
/// A UI node without this component fills its parent's rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Size added to the anchored area (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    public Vector2 AnchoredPosition
    {
        get => new(Node.LocalPosition.X, Node.LocalPosition.Y);
        set => Node.LocalPosition = new Vector3(value.X, value.Y, Node.LocalPosition.Z);
    }

    /// <summary>Anchors both at <paramref name="anchor"/> with the pivot there too, of a fixed size.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        SizeDelta = size;
        AnchoredPosition = position;
        return this;
    }

    /// <summary>Stretches over the parent with insets (left, top, right, bottom).</summary>
    public RectTransform Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) * 0.5f, (top - bottom) * 0.5f);
        return this;
    }

    /// <summary>The node's rectangle in its own local space for a parent rectangle (pivot at the origin).</summary>
    public RectF GetLocalRect(RectF parentRect)
    {
        Vector2 size = GetSize(parentRect);
        return new RectF(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    public Vector2 GetSize(RectF parentRect) => new(
        (AnchorMax.X - AnchorMin.X) * parentRect.Width + SizeDelta.X,
        (AnchorMax.Y - AnchorMin.Y) * parentRect.Height + SizeDelta.Y);

    /// <summary>The pivot's place in the parent's local space, before the anchored offset.</summary>
    public Vector2 GetAnchorReference(RectF parentRect) => new(
        parentRect.X + parentRect.Width * (AnchorMin.X + (AnchorMax.X - AnchorMin.X) * Pivot.X),
        parentRect.Y + parentRect.Height * (AnchorMin.Y + (AnchorMax.Y - AnchorMin.Y) * Pivot.Y));

    /// <summary>The rectangle this node gives its children, in its own local space.</summary>
    public RectF Rect => UiLayout.GetLocalRect(Node);

    /// <summary>The rectangle in canvas design units (axis-aligned bounds when rotated).</summary>
    public RectF CanvasRect => UiLayout.GetCanvasRect(Node);

    /// <summary>The pivot's place in canvas design units.</summary>
    public Vector2 CanvasPosition => Vector2.Transform(Vector2.Zero, UiLayout.GetCanvasMatrix(Node));

    /// <summary>Moves the node so that its pivot lands on <paramref name="canvasPoint"/> (canvas design units).</summary>
    public void SetCanvasPosition(Vector2 canvasPoint)
    {
        var parent = Node.Parent;
        Vector2 local = canvasPoint;
        RectF parentRect = parent != null ? UiLayout.GetLocalRect(parent) : default;
        if (parent != null && Matrix3x2.Invert(UiLayout.GetCanvasMatrix(parent), out var inv))
            local = Vector2.Transform(canvasPoint, inv);
        AnchoredPosition = local - GetAnchorReference(parentRect);
    }
}
