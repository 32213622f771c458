/*
 * Tracks a window's open/close progress, so OpenAsync ignores one already Opening or Open.
 */
namespace Hammerworks.Core.Ui;

public enum WinState : short
{
    None = 0,
    Opening = 1,
    Open = 2,
    Closing = 3,
    Closed = 4,
}
