/*
 * Asks the laboratory window to refresh itself, provided the game mode has a stat calculator and
 * the window implements the refresh contract; otherwise it returns false and redraws nothing.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression;

/// <summary>Redraws the laboratory: its rows and the buff totals.</summary>
public readonly record struct RefreshStatLaborataryWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (WindowCommandContext.Mode(controller)?.GetStatCalculator() == null
            || controller!.Get(WindowID.LaborataryWin) is not IRefreshableWindow window)
        {
            return false;
        }

        // Refresh takes no arguments, so nothing read here is passed on.
        window.Refresh();
        return true;
    }
}
