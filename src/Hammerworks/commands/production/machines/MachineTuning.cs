using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>
/// What tuning a machine one level costs: material and the machine's own experience, both from the rows of the
/// target level for the machine's grade. The last rows of the tuning tables cap tuning.
/// </summary>
public static class MachineTuning
{
    /// <summary>False when the machine is not owned or a row is missing; then both requirements are 0.</summary>
    public static bool TryGetRequirement(ITableContainer? tables, UserInfo? user, int machineID, out int material, out int exp)
    {
        material = 0;
        exp = 0;
        int level = user?.GetMachineLevel(machineID) ?? -1;
        if (tables == null || level < 0)
        {
            return false;
        }

        var machine = (tables.GetTable(TableIndex.Machine) as MachineTable)?.GetData(machineID);
        var materialRow = (tables.GetTable(TableIndex.MachineTuningMaterial) as MachineTuningMaterialTable)?.GetData(level + 1);
        var expRow = (tables.GetTable(TableIndex.MachineTuningExp) as MachineTuningExpTable)?.GetData(level + 1);
        if (machine == null || materialRow == null || expRow == null)
        {
            return false;
        }

        int grade = (int)machine.MachineGrade;
        material = materialRow.GetMaterialCount(grade);
        exp = expRow.GetRequiredExp(grade);
        return true;
    }

    /// <summary>Whether the player holds the material and the machine the experience for its next level.</summary>
    public static bool CanTune(ITableContainer? tables, UserInfo? user, int machineID) =>
        TryGetRequirement(tables, user, machineID, out int material, out int exp)
        && user!.GetIntData(IntUserInfoIndex.MachineMaterial) >= material
        && user.GetMachineExp(machineID) >= exp;
}
