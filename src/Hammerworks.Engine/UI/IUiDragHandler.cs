using System.Numerics;

namespace Hammerworks.Engine.UI;

/// <summary>A UI element that is dragged (scroll rectangles); a drag starts once the pointer has moved past a small threshold.</summary>
public interface IUiDragHandler
{
    void OnBeginDrag(UiPointerEvent e);

    /// <summary>The pointer moved by <paramref name="canvasDelta"/> canvas units over <paramref name="deltaTime"/>.</summary>
    void OnDrag(Vector2 canvasDelta, float deltaTime);

    void OnEndDrag(UiPointerEvent e);
}
