#if DEBUG
namespace Hammerworks.Devtools.Test;

/// <summary>One item of the test list.</summary>
public class InfiniteItemData
{
    public string Message { get; set; } = string.Empty;
}
#endif
