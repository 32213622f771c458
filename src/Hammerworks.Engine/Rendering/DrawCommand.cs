using System.Numerics;

namespace Hammerworks.Engine.Rendering;

/// <summary>
/// One primitive in screen pixels (origin top-left, y down). Which fields matter depends on
/// <see cref="Kind"/>: Rect/RoundedRect/RectOutline and PushClip use <see cref="Rect"/>; Circle uses
/// <see cref="A"/> as centre and <see cref="Radius"/>; Line uses A→B; Polygon uses
/// <see cref="PointStart"/>/<see cref="PointCount"/> into the list's point buffer (a convex fan);
/// Text uses A as anchor, <see cref="Size"/> as pixel height and <see cref="Align"/>.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public RectF Rect;
    public Vector2 A;
    public Vector2 B;
    public float Radius;
    public float Thickness;
    public float Size;
    public Color Color;
    public string? Text;
    public TextAlign Align;
    public int PointStart;
    public int PointCount;
}
