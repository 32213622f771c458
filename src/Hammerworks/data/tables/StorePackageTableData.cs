/*
 * Carries one row of the store package list as plain data: TableJson matches JSON keys to the
 * property names, so renaming a property breaks loading unless the table file changes with it.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One shop package.</summary>
public sealed class StorePackageTableData : ITableData
{
    public int PackageID { get; set; }
    public string AndroidPID { get; set; } = "";
    public string ApplePID { get; set; } = "";
    public string AOSPrice { get; set; } = "";
    public int ShopOrder { get; set; }
    public int IsDisplayed { get; set; }
    public float BonusCheckTime { get; set; }
    public int DailyRewardGoodsType1 { get; set; }
    public int DailyRewardGoodsAmount1 { get; set; }
    public int RewardGoodsType1 { get; set; }
    public int RewardGoodsAmount1 { get; set; }
    public int RewardGoodsType2 { get; set; }
    public int RewardGoodsAmount2 { get; set; }
    public int PackageValue { get; set; }
    public string IconImageName { get; set; } = "";
    public string BannerImageName { get; set; } = "";
    public string TitleTextID { get; set; } = "";
    public string MessageAOSTextID { get; set; } = "";
    public string MessageAppleTextID { get; set; } = "";

    /// <summary>
    /// Reflection lists the public properties, so a newly added column shows up in the dump without
    /// an edit here.
    /// </summary>
    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
