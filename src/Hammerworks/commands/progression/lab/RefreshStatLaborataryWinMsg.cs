/*
 * Redraws the laboratory through WindowRefresh only when the game mode has a stat calculator;
 * without a mode or calculator it returns false and no refresh is tried.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>Redraws the laboratory: its rows and the buff totals.</summary>
public readonly record struct RefreshStatLaborataryWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowCommandContext.Mode(controller)?.GetStatCalculator() != null && WindowRefresh.Refresh(controller, WindowID.LaborataryWin);
}
