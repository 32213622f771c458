namespace Hammerworks.Data.Tables;

/// <summary>Price and yields of the n-th purchase of the general (money) box.</summary>
public sealed class BoxGeneralTableData : ITableData
{
    public int PurchaseCount { get; set; }
    public double PurchaseMoneyCost { get; set; }
    public int AcquiredExp { get; set; }
    public int AcquiredMaterialMin { get; set; }
    public int AcquiredMaterialMax { get; set; }
    public float NewMachineSelectChance { get; set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
