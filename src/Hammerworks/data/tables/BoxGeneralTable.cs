namespace Hammerworks.Data.Tables;

/// <summary>General box purchases; PurchaseCount is 0, 1, 2, ... in row order and the last row serves every later purchase.</summary>
public sealed class BoxGeneralTable : TableBase<BoxGeneralTableData>
{
    protected override int KeyOf(BoxGeneralTableData row) => row.PurchaseCount;
}
