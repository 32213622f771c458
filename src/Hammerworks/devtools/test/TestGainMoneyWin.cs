#if DEBUG
namespace Hammerworks.Devtools.Test;

/// <summary>The prototype's window for money gained: one label, set by <see cref="TestLabelWin.SetText"/>.</summary>
public sealed class TestGainMoneyWin : TestLabelWin
{
}
#endif
