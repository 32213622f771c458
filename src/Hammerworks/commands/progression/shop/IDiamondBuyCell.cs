using Hammerworks.Core.App;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>The shop's diamond-offer cell as its fill command sees it.</summary>
public interface IDiamondBuyCell : IShopRowCell<StoreDiamondTableData>
{
    void SetPrice(string price);
}
