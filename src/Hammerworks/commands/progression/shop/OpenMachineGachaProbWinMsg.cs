/*
 * Opens the odds popup without handing it any data, once the game mode, the window and the player
 * have all been found.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>Opens the box odds popup over the current window.</summary>
public readonly record struct OpenMachineGachaProbWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        // Everything is checked before Open, so a false return means the popup was not opened by
        // this command.
        if (WindowCommandContext.Mode(controller) == null || controller.Get(WindowID.MachineGachaProbWin) == null
            || WindowCommandContext.Player(controller) == null)
        {
            return false;
        }

        controller.Open(WindowID.MachineGachaProbWin, true);
        return true;
    }
}
