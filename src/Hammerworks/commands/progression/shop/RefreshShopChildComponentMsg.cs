using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// Fills a shop row's cell by the kind of its item, through that kind's fill command. A heap object: the row builds
/// one per bind. An item of an unknown kind leaves the cell hidden.
/// </summary>
public sealed class RefreshShopChildComponentMsg : IMessageAction<GameModeMain>
{
    public RefreshShopChildComponentMsg(IShopChildCell? refreshedShopBuycomponent)
    {
        RefreshedShopBuycomponent = refreshedShopBuycomponent;
    }

    public IShopChildCell? RefreshedShopBuycomponent { get; }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var cell = RefreshedShopBuycomponent;
        if (controller?.GetStatCalculator() == null || cell == null)
        {
            return false;
        }

        var item = cell.GetItemData();
        if (item == null)
        {
            cell.MakeInvalid();
            return false;
        }

        switch (item.ShopType)
        {
            case ShopWinIndex.Machine:
                controller.Execute(null, new RefreshShopMachineBuyComponentMsg(cell, GlobalConstants.FromShop), null);
                break;
            case ShopWinIndex.Package:
                controller.Execute(null, new RefreshShopPackageBuyComponentMsg(cell), null);
                break;
            case ShopWinIndex.Diamond:
                controller.Execute(null, new RefreshShopDiamondBuyComponentMsg(cell), null);
                break;
            case ShopWinIndex.Etc:
                controller.Execute(null, new RefreshShopEtcBuyComponentMsg(cell), null);
                break;
            default:
                cell.MakeInvalid();
                break;
        }

        return true;
    }
}
