/*
 * Tells recorded draw commands apart: filled shapes, outlines, lines, text and clip changes.
 */
namespace Hammerworks.Engine.Rendering;

public enum DrawKind : short
{
    Rect = 0,
    RoundedRect = 1,
    Circle = 2,
    Line = 3,
    Polygon = 4,
    Text = 5,
    PushClip = 6,
    PopClip = 7,
    RectOutline = 8,
    CircleOutline = 9,
}
