/*
 * Fills a catalogue cell from the machine's table row, the player state and the tuning figures of
 * MachineCellData.Of. Without a calculator, cell or tuning material table it returns false and
 * leaves the cell alone.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Fills one row of the machine catalogue.</summary>
public readonly record struct RefreshMachineStatComponentMsg(IMachineStatCell? component, MachineScrollItemData? data) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var calculator = controller?.Calculator;
        var tables = controller?.GetTable();
        if (calculator == null || component == null || tables?.GetTable(TableIndex.MachineTuningMaterial) == null)
        {
            return false;
        }

        var user = controller!.GetUserInfo();
        var row = data == null ? null : (tables.GetTable(TableIndex.Machine) as MachineTable)?.GetData(data.MachineID);
        // An unknown machine or missing player blanks the cell and returns true, since the cell
        // was still updated and must not show its earlier machine.
        if (row == null || user == null)
        {
            Log.Info("invalid");
            component.MakeInvalid();
            return true;
        }

        int id = data!.MachineID;
        var cell = MachineCellData.Of(tables, user, id);
        // The power shown is calculated for the machine's current level, while the needed
        // experience belongs to the next one.
        component.SetDataType1(controller.GetResourceAllocator(), row, user.IsMachineMounted(id), cell.Level, cell.Exp,
            cell.NeededExp, calculator.GetMachinePowerBoost(id, cell.Level), user.IsNewMachine(id), cell.CanTrain);
        return true;
    }
}
