/*
 * Holds one product step, which ProductTable finds by ProductID or by ProductGroupID and
 * GroupOrder together.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One step of a product group.</summary>
public sealed class ProductTableData : ITableData
{
    public int ProductID { get; set; }
    /// <summary>
    /// Ids must start at 0 and rise without gaps, since ProductTable.firstIndexes gains one entry
    /// per new group and is indexed by this id.
    /// </summary>
    public int ProductGroupID { get; set; }
    public int GroupOrder { get; set; }
    public double HP { get; set; }
    public double MoneyReward { get; set; }
    public int QuestClearAmount { get; set; }
    public string PrefabName { get; set; } = "";
    public string LockedIconName { get; set; } = "";
    public string SpriteName { get; set; } = "";
    public string TextID { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
