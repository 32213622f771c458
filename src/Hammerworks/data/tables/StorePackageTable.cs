namespace Hammerworks.Data.Tables;

/// <summary>Shop packages, sorted by ShopOrder at load.</summary>
public sealed class StorePackageTable : TableBase<StorePackageTableData>
{
    protected override int KeyOf(StorePackageTableData row) => row.PackageID;

    /// <summary>Packages that pay daily diamonds keep their payment days in six slots, ids 0 to 5.</summary>
    public const int DailyDiamondSlots = 6;

    public override void LoadingPostProcess()
    {
        // A daily-diamond package outside the slots would have its payment day written over another store's time.
        foreach (var row in Rows ?? [])
        {
            if (row != null && PaysDailyDiamonds(row) && (row.PackageID < 0 || row.PackageID >= DailyDiamondSlots))
            {
                throw new TableLoadException(TableContainer.AssetFolder + nameof(TableIndex.StorePackage), "package " + row.PackageID
                    + " pays daily diamonds but only packages 0 to " + (DailyDiamondSlots - 1) + " have a payment slot");
            }
        }

        // Stable, so packages sharing an order keep their file order.
        SortRowsStable(static (a, b) => a.ShopOrder.CompareTo(b.ShopOrder));
    }

    public static bool PaysDailyDiamonds(StorePackageTableData row) =>
        row.DailyRewardGoodsType1 == (int)RewardType.DailyDia1 || row.DailyRewardGoodsType1 == (int)RewardType.DailyDia2;

    /// <summary>The first package whose Android product id is <paramref name="pID"/>, or null.</summary>
    public StorePackageTableData? GetData(string? pID) => FindFirst(pID, static (row, id) => row.AndroidPID == id);

    /// <summary>The first displayed package, in shop order, whose ShopOrder is <paramref name="order"/>.</summary>
    public StorePackageTableData? GetDataOrder(int order) => FindFirst(order, static (row, o) => row.ShopOrder == o && row.IsDisplayed > 0);
}
