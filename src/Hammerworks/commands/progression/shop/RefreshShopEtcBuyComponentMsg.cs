using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>Fills a shop row's cell of goods sold for diamonds and colours its price, or hides it when anything is missing.</summary>
public readonly record struct RefreshShopEtcBuyComponentMsg(IShopChildCell? component) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (controller?.GetStatCalculator() == null || controller.GetCostCalculator() == null || component == null || user == null)
        {
            return false;
        }

        var item = component.GetItemData();
        var allocator = controller.GetResourceAllocator();
        var row = item == null || item.ShopType != ShopWinIndex.Etc || allocator == null ? null
            : (controller.GetTable()?.GetTable(TableIndex.StoreEtc) as StoreEtcTable)?.GetData(item.TableID);
        if (component is not IShopEtcBuyCell cell || row == null)
        {
            component.MakeInvalid();
            return false;
        }

        cell.SetData(row, allocator!);
        cell.Refresh();
        cell.RefreshCost(user);
        return true;
    }
}
