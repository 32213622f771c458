/*
 * Holds one shop offer paid with in-game goods, found in StoreEtcTable by EtcID.
 */
namespace Hammerworks.Data.Tables;

/// <summary>Goods bought with in-game currency.</summary>
public sealed class StoreEtcTableData : ITableData
{
    public int EtcID { get; set; }
    public int CostGoodsType { get; set; }
    public int CostGoodsAmount { get; set; }
    public int RewardGoodsType { get; set; }
    /// <summary>
    /// May be fractional or exceed the int range, unlike CostGoodsAmount, which must be a whole
    /// int.
    /// </summary>
    public double RewardGoodsAmount { get; set; }
    public string IconImageName { get; set; } = "";
    public string NameTextID { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
