using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// A scrolling list of many rows drawn with few cells: a clipped viewport, a drag (and wheel) scroll with glide, and a
/// recycling list that moves cells leaving the view to the rows entering it. <see cref="Setup{TCell}"/> gives the
/// cell maker; <see cref="SetCount"/> the number of rows. Cells are bound again when the viewport changes size.
/// </summary>
public sealed class ListView : Behaviour
{
    private float viewLength = -1f;

    public UiScrollRect Scroll { get; internal set; } = null!;

    public UiRecyclingList List { get; internal set; } = null!;

    public RectTransform Content { get; internal set; } = null!;

    public int Count => List.ItemCount;

    /// <summary>
    /// Binds the list to its cells: <paramref name="makeCell"/> builds one cell's content on the node it is given
    /// (already carrying a <see cref="RectTransform"/>) and returns the cell.
    /// </summary>
    public void Setup<TCell>(Func<Node, TCell> makeCell) where TCell : ListCell
    {
        List.Setup(Scroll, () =>
        {
            var node = new Node("Cell", Engine);
            node.SetParent(Content.Node);
            var rt = node.AddComponent<RectTransform>();
            makeCell(node);
            return rt;
        }, static (rt, row) =>
        {
            var cell = rt.Node.GetComponent<ListCell>();
            if (cell == null)
                return;
            cell.Row = row;
            cell.Bind(row);
        });
    }

    public void SetCount(int count) => List.SetItemCount(count);

    /// <summary>Binds every shown cell again (the rows' data changed).</summary>
    public void Refresh() => List.RefreshCells();

    public void ScrollTo(int row) => List.ScrollTo(row);

    /// <summary>The cell showing <paramref name="row"/>, or null when that row is out of view.</summary>
    public TCell? CellAt<TCell>(int row) where TCell : ListCell => List.GetCell(row)?.Node.GetComponent<TCell>();

    protected override void LateUpdate()
    {
        // The view has its real size only once the window sits on a canvas; fill it then, and again on resizes.
        var rect = Scroll.ViewportRect;
        float length = Scroll.Vertical ? rect.Height : rect.Width;
        if (length != viewLength)
        {
            viewLength = length;
            List.RefreshCells();
        }
    }

    /// <summary>Scrolls by a wheel step (positive: toward the end).</summary>
    public void ScrollBy(float amount)
    {
        Scroll.StopMovement();
        Scroll.ContentOffset += Scroll.Vertical ? new Vector2(0f, amount) : new Vector2(amount, 0f);
    }
}
