using Hammerworks.Core.App;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>The shop's cell of goods sold for diamonds as its fill command sees it.</summary>
public interface IShopEtcBuyCell : IShopRowCell<StoreEtcTableData>
{
}
