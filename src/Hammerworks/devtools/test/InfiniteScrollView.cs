#if DEBUG
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;

namespace Hammerworks.Devtools.Test;

/// <summary>
/// The prototype's recycling list over the kit's list view: items of <see cref="InfiniteItemData"/> shown by cells
/// the cell template makes, with paddings, spacing, an eased scroll to an item and a selection.
/// </summary>
public sealed class InfiniteScrollView : Behaviour
{
    private IReadOnlyList<InfiniteItemData> items = [];
    private ListView? list;

    public float cellSize = 100f;

    /// <summary>Makes one cell on the node it is given.</summary>
    public Func<Node, InfiniteCell>? cellTemplate;

    public InfiniteContext Context { get; set; } = new();

    public ListView? List => list;

    public float CellSize => cellSize;

    public int DataCount => items.Count;

    public float PaddingTop
    {
        get => list?.List.PaddingStart ?? 0f;
        set => Relayout(() => list!.List.PaddingStart = value);
    }

    public float PaddingBottom
    {
        get => list?.List.PaddingEnd ?? 0f;
        set => Relayout(() => list!.List.PaddingEnd = value);
    }

    public float Spacing
    {
        get => list?.List.Spacing ?? 0f;
        set => Relayout(() => list!.List.Spacing = value);
    }

    public Action<int>? OnCellClicked
    {
        get => Context.OnCellClicked;
        set => Context.OnCellClicked = value;
    }

    /// <summary>A list on <paramref name="parent"/> whose cells <paramref name="template"/> makes.</summary>
    public static InfiniteScrollView Build(Node parent, string name, float cellSize, Func<Node, InfiniteCell> template, UiSlot? slot = null)
    {
        var view = Kit.List(parent, name, cellSize, slot: slot);
        var scroller = view.Node.AddComponent<InfiniteScrollView>();
        scroller.cellSize = cellSize;
        scroller.cellTemplate = template;
        scroller.list = view;
        view.Setup(node =>
        {
            var cell = template(node);
            cell.scroller = scroller;
            return cell;
        });
        return scroller;
    }

    public InfiniteItemData? ItemAt(int index) => index >= 0 && index < items.Count ? items[index] : null;

    public void UpdateData(IReadOnlyList<InfiniteItemData> data)
    {
        items = data;
        list?.SetCount(items.Count);
        list?.Refresh();
    }

    public void ScrollTo(int index, float duration, Ease ease, Alignment alignment) =>
        list?.ScrollTo(index, duration, ease, Map(alignment));

    public void JumpTo(int index, Alignment alignment) => list?.ScrollTo(index, 0f, Ease.Linear, Map(alignment));

    /// <summary>Selects item <paramref name="index"/>; the cells are bound again only when the selection changes.</summary>
    public void UpdateSelection(int index)
    {
        if (Context.SelectedIndex == index)
            return;
        Context.SelectedIndex = index;
        list?.Refresh();
    }

    private static ListAlignment Map(Alignment alignment) => alignment switch
    {
        Alignment.Upper => ListAlignment.Upper,
        Alignment.Lower => ListAlignment.Lower,
        _ => ListAlignment.Middle,
    };

    private void Relayout(Action set)
    {
        if (list == null)
            return;
        set();
        list.SetCount(items.Count);
        list.Refresh();
    }
}
#endif
