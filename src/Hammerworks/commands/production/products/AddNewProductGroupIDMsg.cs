/*
 * Opens a product group by storing order 0 for the selected world factory, then prepares and
 * possibly shows the unlock window. The group must have a row at order 0 in the product table, or
 * nothing is stored.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Products;

/// <summary>
/// A product group opens at order 0 in the selected world factory. Its unlock window shows unless a tutorial
/// runs or an older world factory already opened the group.
/// </summary>
public readonly record struct AddNewProductGroupIDMsg(int ProductGroupID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var firstStep = (controller?.GetTable()?.GetTable(TableIndex.Product) as ProductTable)?.GetData(ProductGroupID, 0);
        if (user == null || firstStep == null)
        {
            return false;
        }

        int worldFactory = user.GetSelectedWorldFactory();
        // An order above 0 means the group has already stepped up here; storing 0 would throw that
        // progress away.
        if (user.GetProductOrder(worldFactory, ProductGroupID) > 0)
        {
            return false;
        }

        // Asked before the write below, so that the order stored here cannot influence the answer.
        bool openedBefore = user.IsOpenProductOrderByAllFactory(ProductGroupID, 0);
        user.SetProductOrder(worldFactory, ProductGroupID, 0);
        var windows = controller!.GetWindowManager();
        // The order is already stored at this point, so a false from here does not mean that the
        // group stayed closed.
        if (windows?.Get(WindowID.UnlockProductWin) is not IUnlockProductWindow window)
        {
            return false;
        }

        window.SetData(ProductGroupID);
        ProductionAnalytics.Log(controller, "log_pdt_new", AnalyticsParameter.Of("idx", firstStep.ProductID));
        if (!controller.IsTutorial() && !controller.IsFreeTutorial() && !openedBefore)
        {
            windows.Open(WindowID.UnlockProductWin, true);
        }

        return true;
    }
}
