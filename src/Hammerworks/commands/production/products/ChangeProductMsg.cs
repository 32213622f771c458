/*
 * Stores a line's product choice in the user data, then brings the running line, its screen and
 * the product window into step with it. The supply is worked out from the table row of the line's
 * supplier slot level in the selected world factory.
 */
using Hammerworks.Commands.Production.Line;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Products;

/// <summary>
/// Chooses the product group a line makes. A negative group stores nothing but still refreshes the supply
/// (the supply-boost finish sends the line's current product this way).
/// </summary>
public readonly record struct ChangeProductMsg(int FactoryIndex, int ProductGroupID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || controller!.GetTable()?.GetTable(TableIndex.SupplyMachineLevelUp) is not SupplyMachineLevelUpTable table)
        {
            return false;
        }

        int worldFactory = user.GetSelectedWorldFactory();
        // Looked up before anything is stored, so a supplier level without a row leaves the
        // earlier choice in place.
        var row = table.GetData(user.GetSupplierSlotLevel(worldFactory, FactoryIndex));
        if (row == null)
        {
            return false;
        }

        if (ProductGroupID >= 0)
        {
            user.SetSupplierProduct(worldFactory, FactoryIndex, ProductGroupID);
        }

        // From here on a negative group is passed on as it is, both to the log and to the stat
        // refresh.
        ProductionAnalytics.Log(controller, "log_pdt_chg", AnalyticsParameter.Of("type", ProductGroupID));
        var line = controller.GetLine(FactoryIndex);
        if (line == null)
        {
            return false;
        }

        controller.GetStatRefresher().RefreshSupplyMachineStat(line, ProductGroupID, row, controller.GetStatCalculator());
        LineScreens.Get(controller, FactoryIndex)?.RefreshSupplyItemInfo();
        // The line and its screen are up to date by now; false here only tells that there was no
        // product window to redraw.
        if (controller.GetWindowManager()?.Get(WindowID.ProductWin) is not IProductWindow productWindow)
        {
            return false;
        }

        productWindow.RefreshScroll();
        return true;
    }
}
