/*
 * Holds one lab item's settings as plain values, with its three buffs laid out as numbered column
 * triples. LabItemTable finds a row by LabItemID or by Order.
 */
namespace Hammerworks.Data.Tables;

/// <summary>One laboratory item with its three buffs.</summary>
public sealed class LabItemTableData : ITableData
{
    /// <summary>
    /// GetMaxID starts from 0, so a negative id never shows up as the largest.
    /// </summary>
    public int LabItemID { get; set; }
    public int Grade { get; set; }
    public int LabItemBuffType1 { get; set; }
    public float LabItemBuffBasePercent1 { get; set; }
    public float LabItemBuffAddPercent1 { get; set; }
    public int LabItemBuffType2 { get; set; }
    public float LabItemBuffBasePercent2 { get; set; }
    public float LabItemBuffAddPercent2 { get; set; }
    public int LabItemBuffType3 { get; set; }
    public float LabItemBuffBasePercent3 { get; set; }
    public float LabItemBuffAddPercent3 { get; set; }
    /// <summary>
    /// Separate from the id; if two items share a place, GetDataByOrder returns the earlier row.
    /// </summary>
    public int Order { get; set; }
    public string ImageName { get; set; } = "";
    public string LabItemNameTextID { get; set; } = "";

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
