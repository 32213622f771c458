/*
 * Decides what a click on a manager leads to, by comparing the world factory it works in with the
 * selected one. A manager working elsewhere is handed to the replace confirmation; one that is
 * idle or already here gets the detail window. Both windows and the table rows are checked before
 * that choice, so a missing one refuses the command in either case.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Production.Managers;

/// <summary>
/// Shows a manager's details, or asks to move it here when it works in another world factory.
/// </summary>
public readonly record struct OpenManagerDetailInfoWinToGameModeMsg(ManagerStat? Stat) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var windows = controller?.GetWindowManager();
        var tables = controller?.GetTable();
        var user = controller?.GetUserInfo();
        if (windows == null || tables == null || Stat == null || user == null || controller!.GetResourceAllocator() == null)
        {
            return false;
        }

        if (windows.Get(WindowID.ManagerDetailInfoWin) is not IManagerDetailWindow detail)
        {
            Log.Info("detail win no");
            return false;
        }

        // The list window holds the line being staffed, which both paths below need as their
        // target.
        if (windows.Get(WindowID.ManagerWin) is not IManagerListWindow list)
        {
            Log.Info("managerWin win no");
            return false;
        }

        if (!ManagerRows.TryGet(tables, Stat, out var row, out var grade))
        {
            return false;
        }

        int world = user.GetFactoryIndexByMangerGUID(Stat.GUID);
        int selected = user.GetSelectedWorldFactory();
        // With world factory 0 selected, a manager in 2 goes to the replace confirmation, while 0
        // or a negative index (working nowhere) falls through to the details.
        if (world >= 0 && world != selected)
        {
            // The nested command's result is ignored, so true is returned even if the confirmation
            // could not be shown.
            controller.Execute(null, new OpenManagerReplaceWinToGameModeMsg(world, user.GetManagerLineIndex(world, Stat.GUID),
                Stat.GUID, Stat.ID, selected, list.FactoryIndex), null);
            return true;
        }

        detail.SetData(Stat, row, grade, world, list.FactoryIndex);
        controller.Execute(null, new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Free, TutorialSignals.ManagerDetailOpened), null);
        windows.Open(WindowID.ManagerDetailInfoWin, true);
        return true;
    }
}
