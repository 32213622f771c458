/*
 * Holds one level of the supply machine table as flat columns, which TableJson fills by name, and
 * gives access to the numbered ones by index. The three getters pick a column with a switch, so a
 * caller holding a line or product group number needs no reflection, and an index without a column
 * yields the largest value of its type instead of throwing. SupplyMachineLevelUpTable keys the
 * rows by level and compares the supply counts of two rows to find milestones.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One supply-machine level: supply count, cost per line and supply interval per product group.</summary>
public sealed class SupplyMachineLevelUpTableData : ITableData
{
    public int SupplyMachineLevel { get; set; }
    /// <summary>
    /// The total at this level, not the gain: ReadStep subtracts the previous row's value, so
    /// editing one row can change the milestone of this level and of the next.
    /// </summary>
    public int MaxSupplyCount { get; set; }
    /// <summary>
    /// A fifth line needs its own cost and factor columns plus an arm in both line getters; without
    /// the arms, index 4 gets the MaxValue fallbacks.
    /// </summary>
    public double Line0LevelUpMoneyCost { get; set; }
    public double Line1LevelUpMoneyCost { get; set; }
    public double Line2LevelUpMoneyCost { get; set; }
    public double Line3LevelUpMoneyCost { get; set; }
    public float Line0LevelUpMoneyCostFactor { get; set; }
    public float Line1LevelUpMoneyCostFactor { get; set; }
    public float Line2LevelUpMoneyCostFactor { get; set; }
    public float Line3LevelUpMoneyCostFactor { get; set; }
    /// <summary>
    /// Read by GetProductSpeed: group 3 gives ProductGroupID3SupplySpeed, while 15 or -1 gives
    /// float.MaxValue, an interval that in practice never ends.
    /// </summary>
    public float ProductGroupID0SupplySpeed { get; set; }
    public float ProductGroupID1SupplySpeed { get; set; }
    public float ProductGroupID2SupplySpeed { get; set; }
    public float ProductGroupID3SupplySpeed { get; set; }
    public float ProductGroupID4SupplySpeed { get; set; }
    public float ProductGroupID5SupplySpeed { get; set; }
    public float ProductGroupID6SupplySpeed { get; set; }
    public float ProductGroupID7SupplySpeed { get; set; }
    public float ProductGroupID8SupplySpeed { get; set; }
    public float ProductGroupID9SupplySpeed { get; set; }
    public float ProductGroupID10SupplySpeed { get; set; }
    public float ProductGroupID11SupplySpeed { get; set; }
    public float ProductGroupID12SupplySpeed { get; set; }
    public float ProductGroupID13SupplySpeed { get; set; }
    public float ProductGroupID14SupplySpeed { get; set; }

    /// <summary>Base cost of leaving this level on line 0 to 3; the largest double for any other line.</summary>
    public double GetMoneyCostForLine(int line) => line switch
    {
        0 => Line0LevelUpMoneyCost,
        1 => Line1LevelUpMoneyCost,
        2 => Line2LevelUpMoneyCost,
        3 => Line3LevelUpMoneyCost,
        _ => double.MaxValue,
    };

    /// <summary>Cost factor on line 0 to 3; the largest float for any other line.</summary>
    public float GetMoneyCostFactorForLine(int line) => line switch
    {
        0 => Line0LevelUpMoneyCostFactor,
        1 => Line1LevelUpMoneyCostFactor,
        2 => Line2LevelUpMoneyCostFactor,
        3 => Line3LevelUpMoneyCostFactor,
        _ => float.MaxValue,
    };

    /// <summary>Supply interval of product group 0 to 14; the largest float for any other group.</summary>
    public float GetProductSpeed(int productGroupID) => productGroupID switch
    {
        0 => ProductGroupID0SupplySpeed,
        1 => ProductGroupID1SupplySpeed,
        2 => ProductGroupID2SupplySpeed,
        3 => ProductGroupID3SupplySpeed,
        4 => ProductGroupID4SupplySpeed,
        5 => ProductGroupID5SupplySpeed,
        6 => ProductGroupID6SupplySpeed,
        7 => ProductGroupID7SupplySpeed,
        8 => ProductGroupID8SupplySpeed,
        9 => ProductGroupID9SupplySpeed,
        10 => ProductGroupID10SupplySpeed,
        11 => ProductGroupID11SupplySpeed,
        12 => ProductGroupID12SupplySpeed,
        13 => ProductGroupID13SupplySpeed,
        14 => ProductGroupID14SupplySpeed,
        _ => float.MaxValue,
    };

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
