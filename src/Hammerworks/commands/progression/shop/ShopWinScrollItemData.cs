namespace Hammerworks.Commands.Progression.Shop;

/// <summary>One shop list item: its kind and the key of its row in that kind's table.</summary>
public sealed class ShopWinScrollItemData
{
    public ShopWinScrollItemData(ShopWinIndex shopType, int tableID)
    {
        ShopType = shopType;
        TableID = tableID;
    }

    public ShopWinIndex ShopType { get; }

    /// <summary>`PackageID`, `DiamondID` or `EtcID` of the item's row.</summary>
    public int TableID { get; }
}
