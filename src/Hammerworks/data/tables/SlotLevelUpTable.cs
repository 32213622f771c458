using Hammerworks.Core.Util;

namespace Hammerworks.Data.Tables;

/// <summary>Slot levels with their milestones.</summary>
public sealed class SlotLevelUpTable : LevelUpTableBase<SlotLevelUpTableData, SlotlevelUpCheckPoint>
{
    protected override int KeyOf(SlotLevelUpTableData row) => row.SlotLevel;

    protected override int CheckPointSpacing => GlobalConstants.SlotCheckPointNum;

    protected override int LevelOf(SlotlevelUpCheckPoint point) => point.Level;

    protected override void ReadStep(SlotLevelUpTableData prev, SlotLevelUpTableData row)
    {
        // The rise is measured in single precision, as the column is stored.
        float rise = row.MachinePowerUpriseValue - prev.MachinePowerUpriseValue;
        if (rise > 0)
            checkpoints.Add(new SlotlevelUpCheckPoint(row.SlotLevel, rise));
    }

    protected override SlotlevelUpCheckPoint EmptyCheckPoint(int level) => new(level, -1);

    /// <summary>Base cost of leaving <paramref name="level"/> on line 0 to 3; the largest double when there is none.</summary>
    public double GetDataCost(int level, int lineNum) => GetData(level)?.GetMoneyCostForLine(lineNum) ?? double.MaxValue;

    /// <summary>Cost factor of leaving <paramref name="level"/> on line 0 to 3; the largest double when there is none.</summary>
    public double GetDataCostFactor(int level, int lineNum) => GetData(level)?.GetMoneyCostFactorForLine(lineNum) ?? double.MaxValue;
}
