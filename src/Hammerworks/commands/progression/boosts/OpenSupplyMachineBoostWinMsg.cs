/*
 * Looks the popup up in the window manager, hands it the line index, then flips its open state.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.Boosts;

/// <summary>Fills the supply-boost popup for a line and toggles it: open when closed, closed when open.</summary>
public readonly record struct OpenSupplyMachineBoostWinMsg(int FactoryIndex) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        // A null controller fails this pattern too, so nothing below checks it again.
        if (controller?.Get(WindowID.SupplyMachineBoostWin) is not ISupplyMachineBoostWindow popup)
        {
            return false;
        }

        popup.SetData(FactoryIndex);
        // Only the open state decides, so a message for another line closes an open popup instead
        // of switching it to that line.
        if (controller.IsOpen(WindowID.SupplyMachineBoostWin))
        {
            controller.Close(WindowID.SupplyMachineBoostWin);
        }
        else
        {
            controller.Open(WindowID.SupplyMachineBoostWin, true);
        }

        return true;
    }
}
