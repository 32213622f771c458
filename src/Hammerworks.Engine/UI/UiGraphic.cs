using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Engine.UI;

/// <summary>
/// Something a canvas draws in its node's rectangle. A plain component, not a behaviour: graphics cost
/// nothing per frame beyond being drawn, and nothing at all while their node is switched off.
/// </summary>
public abstract class UiGraphic : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the graphic catches the pointer (and so blocks the world below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws in the node's local space; <paramref name="rect"/> is the node's rectangle there.</summary>
    public abstract void Draw(DrawList list, RectF rect);

    /// <summary>Whether a point of the node's local space catches the pointer.</summary>
    public virtual bool HitTest(Vector2 localPoint, RectF rect) => rect.Contains(localPoint);
}
