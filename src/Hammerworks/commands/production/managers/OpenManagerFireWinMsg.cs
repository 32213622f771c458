/*
 * Fills the fire confirmation with the chosen manager's record and opens it; nothing is removed at
 * this point. A game mode, a player and a record must all be present, or the window is left alone.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>Opens the confirmation for letting a manager go.</summary>
public readonly record struct OpenManagerFireWinMsg(ManagerStat? RemoveManagerStat) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (WindowCommandContext.Mode(controller) == null || WindowCommandContext.Player(controller) == null || RemoveManagerStat == null)
        {
            return false;
        }

        // A window that is absent or lacks the expected interface is logged and refused.
        if (controller.Get(WindowID.ManagerFireWin) is not IManagerFireWindow window)
        {
            Log.Info("managerFireWin win");
            return false;
        }

        // The record is set before opening, so the window never opens on the previously chosen
        // manager.
        window.SetData(RemoveManagerStat);
        controller.Open(WindowID.ManagerFireWin, true);
        return true;
    }
}
