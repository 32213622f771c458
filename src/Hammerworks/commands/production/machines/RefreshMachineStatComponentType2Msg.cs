/*
 * Looks up a machine's row and the tuning rows for its level and the next, and hands them to a
 * stat cell together with the calculator. Execute returns false when the cell or calculator is
 * missing, and true once the cell has been filled or marked invalid.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Fills the stat block of the training and new-machine windows for a machine at a given level.</summary>
public readonly record struct RefreshMachineStatComponentType2Msg(IMachineStatCell? Component, int MachineID, int Level, int Exp)
    : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var calculator = controller?.Calculator;
        if (calculator == null || Component == null)
        {
            return false;
        }

        var tables = controller!.GetTable();
        var row = (tables?.GetTable(TableIndex.Machine) as MachineTable)?.GetData(MachineID);
        var tuning = tables?.GetTable(TableIndex.MachineTuningExp) as MachineTuningExpTable;
        var current = tuning?.GetData(Level);
        if (row == null || current == null)
        {
            // A missing machine or level row still counts as handled, so the cell does not keep
            // showing the previous machine.
            Component.MakeInvalid();
            return true;
        }

        // Level 5 passes rows 5 and 6. The second is not tested here, so a null for a level past
        // the table reaches the cell.
        Component.SetDataType2(controller.GetResourceAllocator(), calculator, row, current, tuning!.GetData(Level + 1), Level, Exp);
        return true;
    }
}
