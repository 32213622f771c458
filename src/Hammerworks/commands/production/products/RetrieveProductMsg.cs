using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>A product leaves the line: back to its pool, counted for the quests when it is a normal product.</summary>
public readonly record struct RetrieveProductMsg(ProductBase? product) : IMessageAction<ProductionLine>
{
    public bool Execute(IMessagePort<ProductionLine>? sender, ProductionLine controller)
    {
        if (product == null)
        {
            return false;
        }

        product.TurnOff(true);
        var owner = controller?.GetOwner();
        if (controller == null || owner?.Tables == null)
        {
            return false;
        }

        if (product is Product)
        {
            var row = ProductRows.Find(owner.Tables.GetTable(TableIndex.Product) as ProductTable, product.TableGroupID, product.CurrentStep);
            if (row != null)
            {
                controller.GameMode?.UpdateQuestProductCount(row.ProductID, 1);
            }
        }

        // Every product leaves the list, counted or not, so none keeps holding a place under the supply maximum.
        controller.RemoveQueue(product);
        return true;
    }
}
