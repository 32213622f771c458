using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Redraws the slot-opening popup while it is open: its message and cost colour follow the money.</summary>
public readonly record struct RefreshLineSlotOpenWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller) =>
        WindowRefresh.Refresh(controller, WindowID.LineSlotOpenWin, onlyWhileOpen: true);
}
