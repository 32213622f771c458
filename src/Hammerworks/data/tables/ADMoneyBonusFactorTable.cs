using Hammerworks.Core.Util;

namespace Hammerworks.Data.Tables;

/// <summary>Rewarded-ad money factors by factory level and sell-off count.</summary>
public sealed class ADMoneyBonusFactorTable : TableBase<ADMoneyBonusFactorTableData>
{
    protected override int KeyOf(ADMoneyBonusFactorTableData row) => row.FactoryLevel;

    /// <summary>The factor of a level and sell-off count 0 to 14; the default factor when either has no column or row.</summary>
    public float GetFactor(int factoryLevel, int selloffCount) =>
        GetData(factoryLevel)?.GetRebirthCountFactor(selloffCount) ?? GlobalConstants.DefaultADMoneyBalanceFactor;
}
