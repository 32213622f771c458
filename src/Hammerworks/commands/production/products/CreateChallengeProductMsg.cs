/*
 * Drops one challenge product onto a line. BeltProductDrop.Prepare checks the line's room and
 * supplies the rebirth table, Take spawns the prefab named in the row, and the product then joins
 * the line's queue.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>The challenge maker's supply: the challenge product of a sell-off count, with hit points that never run out.</summary>
public readonly record struct CreateChallengeProductMsg(int TableID, Node? makePosition) : IMessageAction<ProductionLine>
{
    /// <summary>
    /// This is 2,147,483,647; BeltProductSteps.RestartChallenge puts the product back to the same
    /// value.
    /// </summary>
    public const double ChallengeProductHP = int.MaxValue;

    public bool Execute(IMessagePort<ProductionLine>? sender, ProductionLine controller)
    {
        var row = (BeltProductDrop.Prepare(controller, TableIndex.FactoryRebirth) as FactoryRebirthTable)?.GetData(TableID);
        if (row == null)
        {
            return false;
        }

        var pooled = BeltProductDrop.Take(controller, row.ChallengeProductPrefab, makePosition);
        if (pooled == null)
        {
            return false;
        }

        var product = pooled.GetComponent<ProductBase>();
        // The hit points are set first, and only a product whose SetStep succeeds is queued.
        if (product != null && product.SetStep(ChallengeProductHP, 0))
        {
            controller.AddQueue(product);
        }

        return true;
    }
}
