namespace Hammerworks.Data.Tables;

/// <summary>Yields of the n-th store-event (ad) box; it has no price.</summary>
public sealed class BoxStoreEventTableData : ITableData
{
    public int PurchaseCount { get; set; }
    public int AcquiredExp { get; set; }
    public int AcquiredMaterialMin { get; set; }
    public int AcquiredMaterialMax { get; set; }
    public float NewMachineSelectChance { get; set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
