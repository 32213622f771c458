#if DEBUG
using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools;

/// <summary>The log console's title bar: dragging it moves the console window over the screen.</summary>
public sealed class ConsoleTitleBar : Component, IUiDragHandler
{
    /// <summary>The height of the bar, from the window's top edge.</summary>
    public const float Height = 100f;

    public Node? Window { get; set; }

    public void OnBeginDrag(UiPointerEvent e)
    {
    }

    public void OnDrag(Vector2 canvasDelta, float deltaTime)
    {
        if (Window != null)
            Window.LocalPosition += new Vector3(canvasDelta, 0f);
    }

    public void OnEndDrag(UiPointerEvent e)
    {
    }
}
#endif
