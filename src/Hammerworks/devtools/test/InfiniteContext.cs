#if DEBUG
namespace Hammerworks.Devtools.Test;

/// <summary>What the test list's cells share: the selected item and where a tapped cell reports its index.</summary>
public class InfiniteContext
{
    public int SelectedIndex { get; set; } = -1;

    public Action<int>? OnCellClicked { get; set; }
}
#endif
