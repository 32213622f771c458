using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>Fills a shop row's diamond-offer cell from its row and price, or hides it when anything is missing.</summary>
public readonly record struct RefreshShopDiamondBuyComponentMsg(IShopChildCell? component) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        // The price comes from the local store's catalogue, so no services hub is needed.
        if (controller == null || component == null)
        {
            return false;
        }

        var item = component.GetItemData();
        var tables = controller.GetTable();
        var allocator = controller.GetResourceAllocator();
        var row = item == null || item.ShopType != ShopWinIndex.Diamond || allocator == null ? null
            : (tables?.GetTable(TableIndex.StoreDiamond) as StoreDiamondTable)?.GetData(item.TableID);
        if (component is not IDiamondBuyCell cell || row == null)
        {
            component.MakeInvalid();
            return false;
        }

        cell.SetData(row, allocator!);
        cell.SetPrice(ShopProductPrices.Get(tables, row.AndroidPID));
        cell.Refresh();
        return true;
    }
}
