#if DEBUG
namespace Hammerworks.Devtools.Test;

/// <summary>The prototype's window for money held: one label, set by <see cref="TestLabelWin.SetText"/>.</summary>
public sealed class TestMoneyWin : TestLabelWin
{
}
#endif
