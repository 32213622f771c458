using System.Numerics;

namespace Hammerworks.Engine.UI;

/// <summary>A pointer event: where it is on the canvas of the element, and whether it is over the element.</summary>
public readonly record struct UiPointerEvent(Vector2 CanvasPosition, bool Inside);
