/*
 * Holds one world factory's settings as plain values, which FactoryRebirthTable keys by
 * RebirthCount. Nothing is derived from them at load, since PostProcess is empty.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One world factory, keyed by the sell-off count that reaches it.</summary>
public sealed class FactoryRebirthTableData : ITableData
{
    /// <summary>
    /// The key column; when two rows share a count, a lookup by key returns the first.
    /// </summary>
    public int RebirthCount { get; set; }
    public int RebirthConditionFactoryLevel { get; set; }
    public double TargetMoneyAmount { get; set; }
    public int TimeLimit { get; set; }
    public float EarningMoneyPerPower { get; set; }
    public int GoodsRewardType { get; set; }
    public double GoodsRewardAmount { get; set; }
    public int GoodsRewardTimer { get; set; }
    public int IdleRewardTime { get; set; }
    public float IdleFactoryFactor { get; set; }
    /// <summary>
    /// The text columns start as an empty string, so one absent from the file does not become null.
    /// </summary>
    public string ChallengeProductPrefab { get; set; } = "";
    public string UIPrefabName { get; set; } = "";
    public string IngamePrefab { get; set; } = "";
    public string WorldSpriteName { get; set; } = "";
    public string TextID { get; set; } = "";
    public string EnemyNameTextID { get; set; } = "";
    public string Dialogue1TextID { get; set; } = "";
    public string Dialogue2TextID { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
