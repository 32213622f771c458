using Hammerworks.Core.App;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>The shop's package cell as its fill command sees it.</summary>
public interface IPackageBuyCell : IShopRowCell<StorePackageTableData>
{
    /// <summary>Keeps the product's price text for the package popup.</summary>
    void SetMarketInfo(string price);
}
