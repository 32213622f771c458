using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>Redraws the recruit window's goods, only while it is open.</summary>
public readonly record struct RefreshRecruiteWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.RecruiteWin) is not IRefreshableWindow window || !controller.IsOpen(WindowID.RecruiteWin))
        {
            return false;
        }

        window.Refresh();
        return true;
    }
}
