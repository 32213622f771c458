using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines;

/// <summary>What the training and new-machine windows need of a machine at a level: its row, its tuning rows and the configuration.</summary>
public static class MachineWindowData
{
    /// <summary>
    /// False when the machine's row, the tuning row of its level, the material table or the configuration is
    /// missing; the next level's tuning row may be missing (the top level).
    /// </summary>
    public static bool TryGet(WindowManager owner, int machineID, int level, out MachineTableData? row,
        out MachineTuningExpTableData? current, out MachineTuningExpTableData? next, out ConfigCommonTable? config)
    {
        var tables = ScreenContext.Tables(owner);
        row = (tables?.GetTable(TableIndex.Machine) as MachineTable)?.GetData(machineID);
        var tuning = tables?.GetTable(TableIndex.MachineTuningExp) as MachineTuningExpTable;
        current = tuning?.GetData(level);
        next = tuning?.GetData(level + 1);
        config = tables?.GetTable(TableIndex.ConfigCommon) as ConfigCommonTable;
        return ScreenContext.Resources(owner) != null && ScreenContext.Player(owner) != null && row != null && current != null
            && config != null && tables!.GetTable(TableIndex.MachineTuningMaterial) != null;
    }
}
