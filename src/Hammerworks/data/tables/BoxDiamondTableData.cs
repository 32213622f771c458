namespace Hammerworks.Data.Tables;

/// <summary>Price and yields of the n-th purchase of a diamond box (advanced and super boxes).</summary>
public sealed class BoxDiamondTableData : ITableData
{
    public int PurchaseCount { get; set; }
    public int PurchaseDiamondCost { get; set; }
    public int AcquiredExp { get; set; }
    public int AcquiredMaterialMin { get; set; }
    public int AcquiredMaterialMax { get; set; }
    public float NewMachineSelectChance { get; set; }

    public void DebugPrint() => TableLog.Write(TableLog.Describe(this));

    public void PostProcess()
    {
    }
}
