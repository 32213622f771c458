/*
 * Opens the slot-opening popup on one request and closes it on the next. Every check comes before
 * the window is touched, so a refused request leaves the popup as it was. Slot data and price go
 * in first, then the open state decides between closing and opening.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Fills and toggles the slot-opening popup with the slot's unlock price; shut from the first-run tutorial's order 32 on.</summary>
public readonly record struct OpenLineSlotOpenWinMsg(int FactoryIndex, int Slot) : IMessageAction<WindowID, WindowManager>
{
    public const int TutorialLockOrder = 32;

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var mode = controller?.GetOwner() as GameModeMain;
        var calculator = controller?.GetStatCalcaultor();
        var table = controller?.GetTable(TableIndex.Slot) as SlotTable;
        if (controller?.GetUserInfo() == null || calculator == null || table?.GetSlotTableData(FactoryIndex, Slot) == null
            || controller.Get(WindowID.LineSlotOpenWin) is not ILineSlotOpenWindow window)
        {
            return false;
        }

        // A window manager whose owner is not the main game mode skips this lock. At order 31 the
        // popup still toggles; at 32 an already open one can't be closed from here either.
        if (mode != null && mode.IsTutorial() && mode.GetTutorialOrder(TutorialManager.TutorialType.Normal) >= TutorialLockOrder)
        {
            return false;
        }

        // The row and calculator were checked above, so the price is never the -1 of a refusal.
        window.SetData(FactoryIndex, Slot, LevelUpCost.SlotOpen(table, calculator, FactoryIndex, Slot));
        if (controller.IsOpen(WindowID.LineSlotOpenWin))
        {
            controller.Close(WindowID.LineSlotOpenWin);
            return true;
        }

        controller.Open(WindowID.LineSlotOpenWin, true);
        // Only opening sends the signal; the closing branch has already returned.
        mode?.Execute(null, new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Free, TutorialSignals.SlotOpenWindowOpened), null);
        return true;
    }
}
