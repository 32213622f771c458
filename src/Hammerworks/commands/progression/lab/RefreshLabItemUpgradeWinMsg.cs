/*
 * Gathers the player, the two lab tables and the popup, then hands the popup the item with its
 * next level row. It fills the window without opening it; OpenLabItemUpgradeWinMsg sends it first
 * and opens the popup afterwards.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Lab;

/// <summary>Redraws the lab item popup with the item's row and the level row it would buy next.</summary>
public readonly record struct RefreshLabItemUpgradeWinMsg(int LabItemID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var windows = controller?.GetWindowManager();
        var user = controller?.GetUserInfo();
        var tables = controller?.GetTable();
        if (windows == null || user == null || controller!.GetResourceAllocator() == null
            || tables?.GetTable(TableIndex.LabItem) is not LabItemTable items
            || tables.GetTable(TableIndex.LabItemLevelup) is not LabItemLevelUpTable levels
            || windows.Get(WindowID.LabItemUpgradeWin) is not ILabItemUpgradeWindow window)
        {
            return false;
        }

        var item = items.GetData(LabItemID);
        if (item == null)
        {
            return false;
        }

        // Level -1 or 0 looks up row 1 and level 4 looks up row 5; a null row is passed on and
        // means finished.
        window.SetData(user, item, levels.GetData(LabItemPrice.NextLevel(user.GetLabItemLevel(LabItemID))));
        return true;
    }
}
