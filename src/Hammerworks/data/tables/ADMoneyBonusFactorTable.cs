namespace Hammerworks.Data.Tables;

/// <summary>Rewarded-ad money factors by factory level and sell-off count.</summary>
public sealed class ADMoneyBonusFactorTable : TableBase<ADMoneyBonusFactorTableData>
{
    protected override int KeyOf(ADMoneyBonusFactorTableData row) => row.FactoryLevel;

    /// <summary>Fallback factor when the level has no row or the sell-off count is past the columns.</summary>
    public const float DefaultADMoneyBalanceFactor = 0.2465969f;

    public float GetFactor(int factoryLevel, int selloffCount) =>
        GetData(factoryLevel)?.GetRebirthCountFactor(selloffCount) ?? DefaultADMoneyBalanceFactor;
}
