namespace Hammerworks.Data.Tables;

/// <summary>Sell-off credits by factory level.</summary>
public sealed class FactoryRebirthRewardTable : TableBase<FactoryRebirthRewardTableData>
{
    protected override int KeyOf(FactoryRebirthRewardTableData row) => row.FactoryLevel;
}
