namespace Hammerworks.Data.Tables;

/// <summary>Credits paid for a sell-off at one factory level.</summary>
public sealed class FactoryRebirthRewardTableData : ITableData
{
    public int FactoryLevel { get; set; }
    public int RewardCredit { get; set; }
    public float RebirthRewardCreditFactor { get; set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
