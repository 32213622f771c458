using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>
/// A long list shown through a <see cref="UiScrollRect"/> with only as many cells as fit the viewport (plus one):
/// scrolling moves cells that left the view to the rows entering it and binds them to their new row. Cells are made
/// by the factory given to <see cref="Setup"/> only when no spare cell is left, and are never destroyed.
/// </summary>
public sealed class UiRecyclingList : Component
{
    private readonly List<RectTransform> spare = new();
    private readonly Dictionary<int, RectTransform> shown = new();
    private readonly List<int> leaving = new();
    private UiScrollRect? scroll;
    private Func<RectTransform>? createCell;
    private Action<RectTransform, int>? bindCell;
    private int itemCount;

    /// <summary>Size of a cell along the scrolling axis; across it the cell fills the content.</summary>
    public float CellSize { get; set; } = 100f;

    public float Spacing { get; set; }

    /// <summary>Space before the first and after the last cell.</summary>
    public float PaddingStart { get; set; }

    public float PaddingEnd { get; set; }

    public int ItemCount => itemCount;

    /// <summary>How many cells the factory has made.</summary>
    public int CreatedCellCount { get; private set; }

    public int FirstVisible { get; private set; }

    /// <summary>One past the last row shown.</summary>
    public int EndVisible { get; private set; }

    private bool VerticalAxis => scroll == null || scroll.Vertical;

    private float Stride => CellSize + Spacing;

    /// <summary>Binds the list to its scroll view, a cell factory and the cell binder (the cell, its row).</summary>
    public void Setup(UiScrollRect scrollRect, Func<RectTransform> factory, Action<RectTransform, int> binder)
    {
        if (scroll != null)
            scroll.ValueChanged -= OnScrolled;
        scroll = scrollRect;
        createCell = factory;
        bindCell = binder;
        scroll.ValueChanged += OnScrolled;
    }

    /// <summary>Sets the number of rows; the scroll stays where it was when it still fits, and every shown cell is bound again.</summary>
    public void SetItemCount(int count)
    {
        itemCount = Math.Max(0, count);
        if (scroll?.Content is { } content)
        {
            float length = itemCount == 0 ? PaddingStart + PaddingEnd : PaddingStart + PaddingEnd + itemCount * Stride - Spacing;
            if (VerticalAxis)
            {
                content.AnchorMax = new Vector2(1f, 0f);
                content.SizeDelta = new Vector2(0f, length);
            }
            else
            {
                content.AnchorMax = new Vector2(0f, 1f);
                content.SizeDelta = new Vector2(length, 0f);
            }
            // Re-clamp the offset to the new length.
            scroll.ContentOffset = scroll.ContentOffset;
        }
        Refresh(true);
    }

    /// <summary>Binds every shown cell again (the rows' data changed).</summary>
    public void RefreshCells() => Refresh(true);

    /// <summary>Scrolls so that <paramref name="row"/> is at the start of the view (as far as the list allows).</summary>
    public void ScrollTo(int row)
    {
        if (scroll == null)
            return;
        float at = PaddingStart + Math.Clamp(row, 0, Math.Max(0, itemCount - 1)) * Stride;
        scroll.StopMovement();
        scroll.ContentOffset = VerticalAxis ? new Vector2(0f, at) : new Vector2(at, 0f);
        Refresh(false);
    }

    /// <summary>The cell showing <paramref name="row"/>, or null when that row is not in view.</summary>
    public RectTransform? GetCell(int row) => shown.GetValueOrDefault(row);

    private void OnScrolled(Vector2 offset) => Refresh(false);

    private void Refresh(bool rebindAll)
    {
        if (scroll?.Content is not { } content || createCell == null)
            return;
        var view = scroll.ViewportRect;
        float viewLength = VerticalAxis ? view.Height : view.Width;
        float offset = VerticalAxis ? scroll.ContentOffset.Y : scroll.ContentOffset.X;
        int first = 0, end = 0;
        if (itemCount > 0 && Stride > 0f)
        {
            first = Math.Clamp((int)MathF.Floor((offset - PaddingStart) / Stride), 0, itemCount);
            end = Math.Clamp((int)MathF.Ceiling((offset + viewLength - PaddingStart + Spacing) / Stride), first, itemCount);
        }
        FirstVisible = first;
        EndVisible = end;

        leaving.Clear();
        foreach (var row in shown.Keys)
        {
            if (row < first || row >= end)
                leaving.Add(row);
        }
        for (int i = 0; i < leaving.Count; i++)
        {
            var cell = shown[leaving[i]];
            shown.Remove(leaving[i]);
            cell.Node.SetActive(false);
            spare.Add(cell);
        }
        for (int row = first; row < end; row++)
        {
            bool fresh = false;
            if (!shown.TryGetValue(row, out var cell))
            {
                cell = TakeCell(content);
                shown[row] = cell;
                fresh = true;
            }
            Place(cell, row);
            if (fresh || rebindAll)
                bindCell?.Invoke(cell, row);
        }
    }

    private RectTransform TakeCell(RectTransform content)
    {
        RectTransform cell;
        if (spare.Count > 0)
        {
            cell = spare[^1];
            spare.RemoveAt(spare.Count - 1);
        }
        else
        {
            cell = createCell!();
            CreatedCellCount++;
            if (cell.Node.Parent != content.Node)
                cell.Node.SetParent(content.Node);
        }
        cell.Node.SetActive(true);
        return cell;
    }

    private void Place(RectTransform cell, int row)
    {
        float at = PaddingStart + row * Stride;
        cell.Pivot = Vector2.Zero;
        cell.AnchorMin = Vector2.Zero;
        if (VerticalAxis)
        {
            cell.AnchorMax = new Vector2(1f, 0f);
            cell.SizeDelta = new Vector2(0f, CellSize);
            cell.AnchoredPosition = new Vector2(0f, at);
        }
        else
        {
            cell.AnchorMax = new Vector2(0f, 1f);
            cell.SizeDelta = new Vector2(CellSize, 0f);
            cell.AnchoredPosition = new Vector2(at, 0f);
        }
    }
}
