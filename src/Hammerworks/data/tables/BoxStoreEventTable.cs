namespace Hammerworks.Data.Tables;

/// <summary>Store-event box purchases; PurchaseCount is 0, 1, 2, ... in row order.</summary>
public sealed class BoxStoreEventTable : TableBase<BoxStoreEventTableData>
{
    protected override int KeyOf(BoxStoreEventTableData row) => row.PurchaseCount;
}
