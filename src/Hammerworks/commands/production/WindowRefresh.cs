using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production;

/// <summary>
/// The body of the window commands that only redraw one window: find it by id as the contract it is redrawn through,
/// then call its refresh. A window that is not built (or not of that kind) is a failed command, not a crash.
/// </summary>
public static class WindowRefresh
{
    /// <summary>Redraws a window that redraws itself from the current state.</summary>
    public static bool Refresh(WindowManager? windows, WindowID id, bool onlyWhileOpen = false) =>
        Refresh<IRefreshableWindow>(windows, id, static window => window.Refresh(), onlyWhileOpen);

    /// <summary>
    /// Redraws the window through <paramref name="refresh"/>. With <paramref name="onlyWhileOpen"/> a closed window is
    /// left as it is and the command still succeeds: the window is filled anew when it opens.
    /// </summary>
    public static bool Refresh<TWindow>(WindowManager? windows, WindowID id, Action<TWindow> refresh, bool onlyWhileOpen = false)
        where TWindow : class
    {
        if (windows?.Get(id) is not TWindow window)
        {
            return false;
        }

        if (!onlyWhileOpen || windows.IsOpen(id))
        {
            refresh(window);
        }

        return true;
    }
}
