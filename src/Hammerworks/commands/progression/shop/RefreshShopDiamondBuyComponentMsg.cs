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

        if (!ShopCellFill.TryFill<IDiamondBuyCell, StoreDiamondTableData>(controller, component, ShopWinIndex.Diamond, TableIndex.StoreDiamond, out var cell, out var row))
        {
            return false;
        }

        cell.SetPrice(ShopProductPrices.Get(controller.GetTable(), row.AndroidPID));
        cell.Refresh();
        return true;
    }
}
