namespace Hammerworks.Core.Ui;

/// <summary>
/// A window whose screen is not built yet: it has its id, layer, anchor and back-stack setting, opens and closes
/// like any window, and draws nothing.
/// </summary>
public sealed class PlainWindow : WindowBase
{
}
