/*
 * Delegates to the shared WindowRefresh helper with the headquarters window's ID and a callback
 * that runs RefreshStat through IGoldStatWindow; the helper's result becomes the command's own.
 */
using Hammerworks.Commands.Production;
using Hammerworks.Commands.Progression.Banks;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Hud;

/// <summary>Redraws the gold and the spent-gold bonus of the headquarters window.</summary>
public readonly record struct RefreshHeadQuarterWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowRefresh.Refresh<IGoldStatWindow>(controller, WindowID.HeadQuarterWin, static window => window.RefreshStat());
}
