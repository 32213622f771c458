/*
 * Turns the supply machine level rows into milestones by handing LevelUpTableBase the key, the
 * spacing and the step rule.
 */
using Hammerworks.Core.Util;

namespace Hammerworks.Data.Tables;

/// <summary>Supply-machine levels with their milestones.</summary>
public sealed class SupplyMachineLevelUpTable : LevelUpTableBase<SupplyMachineLevelUpTableData, SupplyMachineLevelUpCheckPoint>
{
    protected override int KeyOf(SupplyMachineLevelUpTableData row) => row.SupplyMachineLevel;

    protected override int CheckPointSpacing => GlobalConstants.SupplyMachineCheckPointNum;

    protected override int LevelOf(SupplyMachineLevelUpCheckPoint point) => point.Level;

    protected override void ReadStep(SupplyMachineLevelUpTableData prev, SupplyMachineLevelUpTableData row)
    {
        // A count going from 10 to 12 records a bonus of 2 at the new level; an equal or lower
        // count adds no milestone here.
        var rise = row.MaxSupplyCount - prev.MaxSupplyCount;
        if (rise > 0)
            checkpoints.Add(new SupplyMachineLevelUpCheckPoint(row.SupplyMachineLevel, rise));
    }

    /// <summary>
    /// Bonuses recorded by ReadStep are above zero, so -1 cannot be mistaken for one.
    /// </summary>
    protected override SupplyMachineLevelUpCheckPoint EmptyCheckPoint(int level) => new(level, -1);
}
