/*
 * Holds one slot level row. SlotLevelUpTable finds it by SlotLevel, reads a line's cost and factor
 * through the two switch methods, and compares neighbouring rows to build milestones.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One slot level: the cost of leaving it on each line and the machine power per grade.</summary>
public sealed class SlotLevelUpTableData : ITableData
{
    public int SlotLevel { get; set; }
    public double Line0LevelUpMoneyCost { get; set; }
    public double Line1LevelUpMoneyCost { get; set; }
    public double Line2LevelUpMoneyCost { get; set; }
    public double Line3LevelUpMoneyCost { get; set; }
    public double Line0LevelUpMoneyCostFactor { get; set; }
    public double Line1LevelUpMoneyCostFactor { get; set; }
    public double Line2LevelUpMoneyCostFactor { get; set; }
    public double Line3LevelUpMoneyCostFactor { get; set; }
    public double MachinePowerGeneral { get; set; }
    public double MachinePowerAdvanced { get; set; }
    public double MachinePowerSuper { get; set; }
    public double MachinePowerLegend { get; set; }
    public double MachinePowerSuperLegend { get; set; }
    /// <summary>
    /// A running value, not the bonus itself: the milestone bonus is its rise over the previous
    /// row. Going from 1 to 1.5 adds a milestone of 0.5, while an equal or lower value adds none.
    /// </summary>
    public float MachinePowerUpriseValue { get; set; }

    /// <summary>Power of a mounted machine of grade 0 to 4 at this level; 0 for any other grade.</summary>
    public double GetMachinePower(int machineType) => machineType switch
    {
        0 => MachinePowerGeneral,
        1 => MachinePowerAdvanced,
        2 => MachinePowerSuper,
        3 => MachinePowerLegend,
        4 => MachinePowerSuperLegend,
        _ => 0,
    };

    /// <summary>
    /// An unknown line gives the largest double, the same answer SlotLevelUpTable.GetDataCost gives
    /// for a missing level, so callers have one value to test for no price.
    /// </summary>
    public double GetMoneyCostForLine(int line) => line switch
    {
        0 => Line0LevelUpMoneyCost,
        1 => Line1LevelUpMoneyCost,
        2 => Line2LevelUpMoneyCost,
        3 => Line3LevelUpMoneyCost,
        _ => double.MaxValue,
    };

    /// <summary>
    /// Uses the same line numbers and the same no-price value as GetMoneyCostForLine; keep both
    /// switches in step.
    /// </summary>
    public double GetMoneyCostFactorForLine(int line) => line switch
    {
        0 => Line0LevelUpMoneyCostFactor,
        1 => Line1LevelUpMoneyCostFactor,
        2 => Line2LevelUpMoneyCostFactor,
        3 => Line3LevelUpMoneyCostFactor,
        _ => double.MaxValue,
    };

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
