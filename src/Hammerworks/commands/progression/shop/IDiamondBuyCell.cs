using Hammerworks.Core.App;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>The shop's diamond-offer cell as its fill command sees it.</summary>
public interface IDiamondBuyCell : IShopChildCell
{
    void SetData(StoreDiamondTableData row, ResourceAllocator allocator);

    void SetPrice(string price);
}
