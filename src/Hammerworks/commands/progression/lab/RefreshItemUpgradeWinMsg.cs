using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>Redraws the level HUD (the selected factory's level and name) after an upgrade.</summary>
public readonly record struct RefreshItemUpgradeWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowRefresh.Refresh(controller, WindowID.LTHUDWin);
}
