#if DEBUG
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools.Test;

/// <summary>A cell of the test list: shows its item's message and reports a tap with its index.</summary>
public class InfiniteCell : ListCell
{
    public KitButton? button;
    public UiLabel? text;
    public InfiniteItemData? data;
    public InfiniteScrollView? scroller;

    /// <summary>The index of the item the cell shows.</summary>
    public int Index => Row;

    protected override void Start()
    {
        if (button != null)
            button.Clicked += () => scroller?.Context.OnCellClicked?.Invoke(Index);
    }

    public override void Bind(int row)
    {
        data = scroller?.ItemAt(row);
        UpdateContent(data);
    }

    public virtual void UpdateContent(InfiniteItemData? item)
    {
        if (text != null)
            text.Text = item?.Message ?? string.Empty;
    }

    public void Print() => Log.Info(data != null ? data.Message + " fin1 " + Index : "data is null1 " + Index);

    public void Print2() => Log.Info(data != null ? data.Message + " fin2 " + Index : "data is null2 " + Index);
}
#endif
