#if DEBUG
namespace Hammerworks.Devtools.Test;

/// <summary>The prototype's window for a status line: one label, set by <see cref="TestLabelWin.SetText"/>.</summary>
public sealed class TestStatusWin : TestLabelWin
{
}
#endif
