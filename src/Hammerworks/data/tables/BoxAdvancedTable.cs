namespace Hammerworks.Data.Tables;

/// <summary>Advanced box purchases; PurchaseCount is 0, 1, 2, ... in row order and the last row serves every later purchase.</summary>
public sealed class BoxAdvancedTable : TableBase<BoxDiamondTableData>
{
    protected override int KeyOf(BoxDiamondTableData row) => row.PurchaseCount;
}
