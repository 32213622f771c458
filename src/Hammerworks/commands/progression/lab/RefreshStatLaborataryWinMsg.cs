using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Lab;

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

        window.Refresh();
        return true;
    }
}
