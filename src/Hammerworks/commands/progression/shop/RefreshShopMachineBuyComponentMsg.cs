using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// Fills a shop row's machine-box cell with the values the catalogue's cards get. A cell that cannot be filled is
/// hidden, except when its box's rows are missing: then it keeps its look.
/// </summary>
public readonly record struct RefreshShopMachineBuyComponentMsg(IShopChildCell? component, int From) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetStatCalculator() == null || controller.GetCostCalculator() == null || component == null)
        {
            return false;
        }

        if (controller.GetUserInfo() == null)
        {
            component.MakeInvalid();
            return false;
        }

        if (!ShopCellFill.TryCell<IMachineBuyCard>(controller, component, ShopWinIndex.Machine, TableIndex.StoreBox, out var card))
        {
            return false;
        }

        if (!MachineBuyCardValues.TryCompute(controller, card.GetGachaType(), out var values))
        {
            return false;
        }

        values.Fill(card, From);
        card.Refresh();
        return true;
    }
}
