using System.Numerics;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// A list view's position in rows and an eased scroll to a row: the row is brought to the top, the middle or the
/// bottom of the view (as far as the list allows). Windows with section tabs jump and follow with these.
/// </summary>
public static class ListViewScroll
{
    /// <summary>The row at the top of the view, with the fraction scrolled past it (0 when the list is empty).</summary>
    public static float Position(this ListView view)
    {
        var list = view.List;
        float stride = list.CellSize + list.Spacing;
        if (stride <= 0f || list.ItemCount == 0)
            return 0f;
        var offset = view.Scroll.ContentOffset;
        float along = view.Scroll.Vertical ? offset.Y : offset.X;
        return MathF.Max(0f, (along - list.PaddingStart) / stride);
    }

    /// <summary>The scroll offset that puts <paramref name="row"/> at <paramref name="alignment"/> of the view, clamped to the list.</summary>
    public static float OffsetOf(this ListView view, int row, ListAlignment alignment)
    {
        var list = view.List;
        float stride = list.CellSize + list.Spacing;
        var viewport = view.Scroll.ViewportRect;
        float viewLength = view.Scroll.Vertical ? viewport.Height : viewport.Width;
        float fraction = alignment switch
        {
            ListAlignment.Upper => 0f,
            ListAlignment.Lower => 1f,
            _ => 0.5f,
        };
        float at = list.PaddingStart + Math.Clamp(row, 0, Math.Max(0, list.ItemCount - 1)) * stride;
        float target = at - (viewLength - list.CellSize) * fraction;
        var max = view.Scroll.MaxOffset;
        return Math.Clamp(target, 0f, MathF.Max(0f, view.Scroll.Vertical ? max.Y : max.X));
    }

    /// <summary>Scrolls to <paramref name="row"/> over <paramref name="seconds"/> with an ease (0 s: at once).</summary>
    public static void ScrollTo(this ListView view, int row, float seconds, Ease ease, ListAlignment alignment)
    {
        var scroll = view.Scroll;
        scroll.StopMovement();
        view.Engine.Tweens.Kill(scroll);
        float target = view.OffsetOf(row, alignment);
        if (seconds <= 0f)
        {
            Set(scroll, target);
            return;
        }

        view.Engine.Tweens.To(scroll, () => scroll.Vertical ? scroll.ContentOffset.Y : scroll.ContentOffset.X,
            v => Set(scroll, v), target, seconds).SetEase(ease);
    }

    /// <summary>The cells of <typeparamref name="TCell"/> the list has made (shown or waiting).</summary>
    public static IEnumerable<TCell> Cells<TCell>(this ListView view) where TCell : ListCell
    {
        foreach (var node in view.Content.Node.Children)
        {
            var cell = node.GetComponent<TCell>();
            if (cell != null)
                yield return cell;
        }
    }

    private static void Set(Engine.UI.UiScrollRect scroll, float value) =>
        scroll.ContentOffset = scroll.Vertical ? new Vector2(scroll.ContentOffset.X, value) : new Vector2(value, scroll.ContentOffset.Y);
}
