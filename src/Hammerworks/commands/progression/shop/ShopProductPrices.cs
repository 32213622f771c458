using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// The local stand-in for the store's product catalogue: there is no store on this machine, so a product's price
/// is the text its table row carries, and the diamond piggy bank, which has no row, has a fixed one.
/// </summary>
public static class ShopProductPrices
{
    public const string PreRegistrationProductID = "hw_aos_pre_registration_1";
    public const string DiamondPiggyBankProductID = "hw2_aos_diamond_piggy_0";
    public const string DiamondPiggyBankPrice = "$4.99";

    /// <summary>The price text of a product; the empty text for one the store does not know.</summary>
    public static string Get(ITableContainer? tables, string? productID)
    {
        if (string.IsNullOrEmpty(productID))
        {
            return string.Empty;
        }

        if (productID == DiamondPiggyBankProductID)
        {
            return DiamondPiggyBankPrice;
        }

        if ((tables?.GetTable(TableIndex.StoreDiamond) as StoreDiamondTable)?.GetData(productID) is { } diamond)
        {
            return diamond.AOSPrice;
        }

        return (tables?.GetTable(TableIndex.StorePackage) as StorePackageTable)?.GetData(productID)?.AOSPrice ?? string.Empty;
    }
}
