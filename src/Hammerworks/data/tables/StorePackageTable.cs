namespace Hammerworks.Data.Tables;

/// <summary>Shop packages, sorted by ShopOrder at load.</summary>
public sealed class StorePackageTable : TableBase<StorePackageTableData>
{
    protected override int KeyOf(StorePackageTableData row) => row.PackageID;

    public override void LoadingPostProcess()
    {
        // Stable, so packages sharing an order keep their file order.
        SortRowsStable(static (a, b) => a.ShopOrder.CompareTo(b.ShopOrder));
    }

    /// <summary>The first package whose Android product id is <paramref name="pID"/>, or null.</summary>
    public StorePackageTableData? GetData(string? pID) => FindFirst(pID, static (row, id) => row.AndroidPID == id);

    /// <summary>The first displayed package, in shop order, whose ShopOrder is <paramref name="order"/>.</summary>
    public StorePackageTableData? GetDataOrder(int order) => FindFirst(order, static (row, o) => row.ShopOrder == o && row.IsDisplayed > 0);
}
