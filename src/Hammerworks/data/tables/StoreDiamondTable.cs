namespace Hammerworks.Data.Tables;

/// <summary>Diamond offers of the shop.</summary>
public sealed class StoreDiamondTable : TableBase<StoreDiamondTableData>
{
    protected override int KeyOf(StoreDiamondTableData row) => row.DiamondID;

    /// <summary>The first offer whose Android product id is <paramref name="pID"/>, or null.</summary>
    public StoreDiamondTableData? GetData(string? pID) => FindFirst(pID, static (row, id) => row.AndroidPID == id);
}
