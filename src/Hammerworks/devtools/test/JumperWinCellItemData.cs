#if DEBUG
namespace Hammerworks.Devtools.Test;

/// <summary>An item of the scene-jumper list: the name its cell shows.</summary>
public sealed class JumperWinCellItemData : InfiniteItemData
{
    public JumperWinCellItemData() => Message = "11";

    public string Name { get; set; } = string.Empty;
}
#endif
