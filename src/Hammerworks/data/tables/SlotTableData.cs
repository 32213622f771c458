namespace Hammerworks.Data.Tables;

/// <summary>One machine slot of one production line and its opening price.</summary>
public sealed class SlotTableData : ITableData
{
    public int SlotID { get; set; }
    public int ProductionLineID { get; set; }
    public int LineOrder { get; set; }
    public double UnlockMoneyCost { get; set; }
    public float UnlockMoneyCostFactor { get; set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
