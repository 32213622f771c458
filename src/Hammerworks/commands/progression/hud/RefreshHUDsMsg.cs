using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Hud;

/// <summary>Redraws the left-top HUD (money, diamonds, level) from the current state.</summary>
public readonly record struct RefreshHUDsMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowRefresh.Refresh(controller, WindowID.LTHUDWin);
}
