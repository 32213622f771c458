using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>Redraws the recruit window's goods, only while it is open.</summary>
public readonly record struct RefreshRecruiteWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        controller?.IsOpen(WindowID.RecruiteWin) == true && WindowRefresh.Refresh(controller, WindowID.RecruiteWin);
}
