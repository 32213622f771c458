/*
 * Drops one normal product onto a line, starting at the first order of its group. The row at that
 * order supplies the prefab, sprite and hit points.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>The normal maker's supply: a product of a group at step 0, dropped onto the belt.</summary>
public readonly record struct CreateProductMsg(int TableID, Node? makePosition) : IMessageAction<ProductionLine>
{
    public bool Execute(IMessagePort<ProductionLine>? sender, ProductionLine controller)
    {
        // TableID is a product group here, so the row is found by group and order 0. A line that
        // Prepare refuses gives null, which fails the type test and ends below.
        var row = BeltProductDrop.Prepare(controller, TableIndex.Product) is ProductTable table ? ProductRows.Find(table, TableID, 0) : null;
        if (row == null)
        {
            return false;
        }

        var pooled = BeltProductDrop.Take(controller, row.PrefabName, makePosition);
        if (pooled == null)
        {
            return false;
        }

        var product = pooled.GetComponent<ProductBase>();
        if (product == null)
        {
            return true;
        }

        // Prepare has already found the owner and its resources, which both ! rely on.
        product.SetStep(TableID, controller.GetOwner()!.Resources!.GetSprite(row.SpriteName), row.HP, 0);
        controller.AddQueue(product);
        controller.AttachHPText(product, GlobalConstants.DefaultProductHPFontSize);
        return true;
    }
}
