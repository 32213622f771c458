using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression;

/// <summary>
/// Fills a shop row's cell by the kind of its item. A heap object: the row builds one per bind. The machine-box
/// kind is filled here; the package, diamond and etc cells are hidden until their fill commands exist.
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
            default:
                cell.MakeInvalid();
                break;
        }

        return true;
    }
}
