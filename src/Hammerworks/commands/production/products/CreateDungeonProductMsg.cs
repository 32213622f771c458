/*
 * Drops one coin-dungeon product onto a line, with prefab and hit points from the dungeon row that
 * TableID selects. A full line, a missing row or a missing pooled object ends it with false.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>The dungeon maker's supply: a coin-dungeon product of a dungeon level at the maker's scale.</summary>
public readonly record struct CreateDungeonProductMsg(int TableID, Node? makePosition, float ScaleFactor) : IMessageAction<ProductionLine>
{
    public bool Execute(IMessagePort<ProductionLine>? sender, ProductionLine controller)
    {
        var row = (BeltProductDrop.Prepare(controller, TableIndex.Dungeon) as DungeonTable)?.GetData(TableID);
        if (row == null)
        {
            return false;
        }

        // ScaleFactor replaces the scale taken from makePosition: 0.5 gives a local scale of (0.5,
        // 0.5, 0).
        var pooled = BeltProductDrop.Take(controller, row.ProductPrefab, makePosition, ScaleFactor);
        if (pooled == null)
        {
            return false;
        }

        var product = pooled.GetComponent<ProductBase>();
        // The object is already out of the pool and dropped, so the message counts as done
        // although there is nothing to queue or label.
        if (product == null)
        {
            return true;
        }

        if (product.SetStep(row.ProductHp, 0))
        {
            controller.AddQueue(product);
        }

        controller.AttachHPText(product, GlobalConstants.DefaultProductHPFontSize);
        return true;
    }
}
