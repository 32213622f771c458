using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>
/// What a machine catalogue cell shows beside the machine: the experience and material its next tuning needs.
/// A machine at the last tuning row needs the largest material (never affordable) and no experience.
/// </summary>
public readonly record struct MachineCellData(int Level, int Exp, int NeededExp, int NeededMaterial, bool CanTrain)
{
    public static MachineCellData Of(ITableContainer? tables, UserInfo user, int machineID)
    {
        int level = user.GetMachineLevel(machineID);
        var grade = (tables?.GetTable(TableIndex.Machine) as MachineTable)?.GetData(machineID)?.MachineGrade ?? 0;
        var materialRow = (tables?.GetTable(TableIndex.MachineTuningMaterial) as MachineTuningMaterialTable)?.GetData(level + 1);
        var expRow = (tables?.GetTable(TableIndex.MachineTuningExp) as MachineTuningExpTable)?.GetData(level + 1);
        int material = materialRow?.GetMaterialCount(grade) ?? int.MaxValue;
        int exp = expRow?.GetRequiredExp(grade) ?? 0;

        // The train mark looks at the material only; the cell shows the experience beside it.
        return new MachineCellData(level, user.GetMachineUpgradeExp(machineID), exp, material,
            user.GetIntData(IntUserInfoIndex.MachineMaterial) >= material);
    }
}
