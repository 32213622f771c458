using Hammerworks.Commands.Production.Products;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Products;

/// <summary>
/// Opens the detail of one product step over the product list. It shows the table's own hit points and price,
/// before any economy factor.
/// </summary>
public readonly record struct OpenProductDetailWinMsg(int ProductGroupID, int Order) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var windows = controller?.GetWindowManager();
        var row = ProductRows.Find(controller?.GetTable()?.GetTable(TableIndex.Product) as ProductTable, ProductGroupID, Order);
        if (windows == null || controller!.GetResourceAllocator() == null || row == null
            || windows.Get(WindowID.ProductDetailInfoWin) is not IProductDetailWindow window)
        {
            return false;
        }

        window.SetData(row.SpriteName, row.TextID, row.HP, row.MoneyReward);
        windows.Open(WindowID.ProductDetailInfoWin, true);
        return true;
    }
}
