/*
 * Prepares the confirmation for moving a manager between world factories: its manager cell is
 * filled by a nested command, then the window receives the old and new places. The player state is
 * not changed here; the window only gets the data it needs for the move.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>Asks before moving a manager away from a line of another world factory.</summary>
public readonly record struct OpenManagerReplaceWinToGameModeMsg(int oldFactoryIndex, int oldlineIndex, long managerGUID, int managerID,
    int newworldFactoryIndex, int newlineIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var windows = controller?.GetWindowManager();
        var tables = controller?.GetTable();
        // The window's cell is required too, because the nested refresh below has nothing to fill
        // without it.
        if (windows == null || tables == null || controller!.GetUserInfo() == null
            || windows.Get(WindowID.ManagerReplaceWin) is not IManagerReplaceWindow window || window.Component == null)
        {
            return false;
        }

        var row = (tables.GetTable(TableIndex.Manager) as ManagerTable)?.GetData(managerID);
        if (row == null)
        {
            return false;
        }

        // The cell looks the manager up by guid, while the row above comes from the table ID, so
        // the sender must pass both for the same manager.
        controller.Execute(null, new RefreshManagerMountComponentMsg(window.Component, managerGUID), null);
        window.SetData(managerGUID, row, oldFactoryIndex, oldlineIndex, newworldFactoryIndex, newlineIndex);
        WindowToggle.Toggle(windows, WindowID.ManagerReplaceWin);
        return true;
    }
}
