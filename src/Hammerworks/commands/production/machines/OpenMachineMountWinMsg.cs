/*
 * Hands the mounting list its slot and mode, then toggles it; without a tutorial manager or a
 * window of the expected type it returns false and touches nothing.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Opens the mounting list for a slot, or closes it when it already shows.</summary>
public readonly record struct OpenMachineMountWinMsg(int worldFactoryIndex, int lineIndex, int slotIndex, MachineMountMode ShowMode)
    : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (WindowCommandContext.Mode(controller)?.GetTutorialManager() == null
            || controller!.Get(WindowID.MachineMountWin) is not IMachineMountWindow window)
        {
            return false;
        }

        // Filled before the toggle so that the list opens with the right slot; this also runs when
        // the toggle closes it.
        window.SetData(ShowMode, worldFactoryIndex, lineIndex, slotIndex);
        WindowToggle.Toggle(controller, WindowID.MachineMountWin);
        return true;
    }
}
