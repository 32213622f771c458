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

        if (!ShopCellFill.TryFill<IShopEtcBuyCell, StoreEtcTableData>(controller, component, ShopWinIndex.Etc, TableIndex.StoreEtc, out var cell, out _))
        {
            return false;
        }

        cell.Refresh();
        cell.RefreshCost(user);
        return true;
    }
}
