#if DEBUG
namespace Hammerworks.Devtools.Test;

/// <summary>The scene-jumper list's context (its selection and click callback).</summary>
public sealed class JumperWinCellContext : InfiniteContext
{
}
#endif
