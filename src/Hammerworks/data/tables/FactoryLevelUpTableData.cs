namespace Hammerworks.Data.Tables;

/// <summary>One factory level: the cost of leaving it and what it gives.</summary>
public sealed class FactoryLevelUpTableData : ITableData
{
    public int FactoryLevel { get; set; }
    public double LevelUpMoneyCost { get; set; }
    public float LevelUpMoneyCostFactor { get; set; }
    public int MaxOpenProductGroupID { get; set; }
    public double HammerPower { get; set; }
    public double MoneyBonus { get; set; }
    public int MoneyBonusUpriseCheckPoint { get; set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
