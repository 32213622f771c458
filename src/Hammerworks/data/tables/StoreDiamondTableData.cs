/*
 * Holds one diamond offer, which StoreDiamondTable finds by DiamondID or by Android product id.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One diamond offer of the shop.</summary>
public sealed class StoreDiamondTableData : ITableData
{
    public int DiamondID { get; set; }
    /// <summary>
    /// Should be unique among offers: when two rows share it, the lookup by product id returns the
    /// first.
    /// </summary>
    public string AndroidPID { get; set; } = "";
    public string ApplePID { get; set; } = "";
    public string AOSPrice { get; set; } = "";
    public int RewardGoodsType { get; set; }
    public int RewardGoodsBaseAmount { get; set; }
    public int RewardGoodsBonusAmount { get; set; }
    public string IconImageName { get; set; } = "";
    public string NameTextID { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
