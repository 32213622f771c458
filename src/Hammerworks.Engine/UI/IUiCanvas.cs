using System.Numerics;

namespace Hammerworks.Engine.UI;

/// <summary>A root of UI the pointer can reach: a screen canvas or a canvas placed in the world.</summary>
public interface IUiCanvas
{
    int SortOrder { get; }

    bool IsActiveAndEnabled { get; }

    /// <summary>Screen pixels per canvas unit.</summary>
    float Scale { get; }

    /// <summary>The canvas point under a screen pixel; false when the canvas cannot see it (no camera).</summary>
    bool TryScreenToCanvas(Vector2 screen, out Vector2 canvasPoint);

    /// <summary>The canvas rectangle in its own units (origin top-left, y down).</summary>
    Rendering.RectF CanvasRect { get; }

    UiHit Raycast(Vector2 canvasPoint);
}
