using System.Numerics;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// Where a piece sits in its parent when no stack places it: a fixed size at an anchor (with an offset, y down), or
/// stretched over the parent with insets, or centred on a point (a piece laid over art that moves, scales or is
/// pointed at from its centre). Inside a <see cref="UiStack"/> only the size along the stack counts.
/// </summary>
public readonly record struct UiSlot(Vector2 Anchor, Vector2 Size, Vector2 Offset, bool Fills = false, float InsetLeft = 0f, float InsetTop = 0f, float InsetRight = 0f, float InsetBottom = 0f, bool Centred = false)
{
    public static UiSlot Center(Vector2 size, Vector2 offset = default) => new(new Vector2(0.5f, 0.5f), size, offset);

    public static UiSlot Top(Vector2 size, float y = 0f) => new(new Vector2(0.5f, 0f), size, new Vector2(0f, y));

    public static UiSlot Bottom(Vector2 size, float y = 0f) => new(new Vector2(0.5f, 1f), size, new Vector2(0f, -y));

    public static UiSlot TopLeft(Vector2 size, Vector2 offset = default) => new(Vector2.Zero, size, offset);

    public static UiSlot TopRight(Vector2 size, Vector2 offset = default) => new(new Vector2(1f, 0f), size, offset);

    public static UiSlot At(Vector2 anchor, Vector2 size, Vector2 offset = default) => new(anchor, size, offset);

    /// <summary>Centred on <paramref name="point"/>, measured from the parent's top-left corner (y down).</summary>
    public static UiSlot CentredOn(Vector2 point, Vector2 size) => new(Vector2.Zero, size, point, Centred: true);

    /// <summary>Over the whole parent, less the insets.</summary>
    public static UiSlot Fill(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f) =>
        new(Vector2.Zero, Vector2.Zero, Vector2.Zero, true, left, top, right, bottom);

    /// <summary>A piece of a stack: only its height (in a row, its width) counts; the stack sets the rest.</summary>
    public static UiSlot Height(float height) => Center(new Vector2(100f, height));

    public static UiSlot Width(float width) => Center(new Vector2(width, 100f));

    public RectTransform ApplyTo(RectTransform rt)
    {
        if (Fills)
            return rt.Stretch(InsetLeft, InsetTop, InsetRight, InsetBottom);
        rt.Place(Anchor, Size, Offset);
        if (Centred)
            rt.Pivot = new Vector2(0.5f, 0.5f);
        return rt;
    }
}
