/*
 * Carries one dungeon floor's settings as plain values; DungeonTable keys it by DungeonLevel, and
 * PostProcess derives nothing.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One floor of the coin dungeon.</summary>
public sealed class DungeonTableData : ITableData
{
    public int DungeonLevel { get; set; }
    public int TargetProductBreakAmount { get; set; }
    public float SupplySpeed { get; set; }
    public double ProductHp { get; set; }
    public int TimeLimit { get; set; }
    public int SpecialRewardType { get; set; }
    public int SpecialRewardAmount { get; set; }
    public int ClearRewardCoinAmount { get; set; }
    public int IsSpecialLevel { get; set; }
    /// <summary>
    /// Must not decrease from row to row, because GetMaxLevel stops at the first row above the
    /// asked count.
    /// </summary>
    public int LevelUnlockRebirthCount { get; set; }
    public string ProductPrefab { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
