/*
 * Turns a product group and a line index into the values that one cell displays. The supplier
 * slot's level on that line picks the supply row, and that row gives the group's speed. The
 * group's opening level, its stored order and whether the line now makes it are read alongside and
 * handed over in a single SetData call.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Products;

/// <summary>Fills one cell of the product-choice list; a cell that cannot be filled shows the locked look.</summary>
public readonly record struct RefreshProductMsg(IProductChoiceCell? component, SelectProductComponentScrollItemData? data)
    : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var resources = controller?.GetResourceAllocator();
        if (resources == null || component == null)
        {
            // Without a cell or resources nothing is drawn; the later failures do have a cell, so
            // they reset it with MakeUnLock(0) before returning false.
            return false;
        }

        var tables = controller!.GetTable();
        var user = controller.GetUserInfo();
        var products = tables?.GetTable(TableIndex.Product) as ProductTable;
        var levels = tables?.GetTable(TableIndex.FactoryLevelUp) as FactoryLevelUpTable;
        var supply = tables?.GetTable(TableIndex.SupplyMachineLevelUp) as SupplyMachineLevelUpTable;
        if (data == null || user == null || products == null || levels == null || supply == null)
        {
            component.MakeUnLock(0);
            return false;
        }

        int world = user.GetSelectedWorldFactory();
        var supplyRow = supply.GetData(user.GetSupplierSlotLevel(world, data.FactoryIndex));
        if (supplyRow == null)
        {
            component.MakeUnLock(0);
            return false;
        }

        int group = data.ProductGroupID;
        // Speed depends on the line's slot level, while the product order is looked up by world
        // and group alone, so it does not vary with the line. The last argument is true only when
        // this line's supplier currently makes this group.
        component.SetData(resources, products, supplyRow.GetProductSpeed(group), levels.GetLevelToOpenProductGroupID(group),
            user.GetProductOrder(world, group), user.GetSupplierProduct(world, data.FactoryIndex) == group);
        return true;
    }
}
