using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// The box rows a purchase uses: the row of the purchase count, where counts past the table's end keep
/// using its last row.
/// </summary>
public static class BoxRows
{
    public static int RowIndex(int purchaseCount, int max) => purchaseCount >= max ? max - 1 : purchaseCount;

    public static BoxGeneralTableData? General(BoxGeneralTable? table, int purchaseCount) =>
        table == null ? null : table.GetData(RowIndex(purchaseCount, table.GetMax()));

    public static BoxStoreEventTableData? StoreEvent(BoxStoreEventTable? table, int purchaseCount) =>
        table == null ? null : table.GetData(RowIndex(purchaseCount, table.GetMax()));
}
