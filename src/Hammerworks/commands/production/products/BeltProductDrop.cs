using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Pooling;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;

namespace Hammerworks.Commands.Production.Products;

/// <summary>The steps every belt product creation shares: the line's room, the pooled object and its drop.</summary>
public static class BeltProductDrop
{
    /// <summary>The downward push a new product leaves the supplier with.</summary>
    public static readonly Vector2 DropImpulse = new(0f, -500f);

    /// <summary>The table the creation reads, or null when the line may not take a product now.</summary>
    public static ITable<int>? Prepare(ProductionLine? line, TableIndex table)
    {
        var owner = line?.GetOwner();
        if (line == null || owner == null)
        {
            return null;
        }

        // A line without a supplier reads a maximum of -1, which refuses every creation.
        if (line.GetSuppliedProductCount() >= line.GetMaxSupplyerProductNum())
        {
            return null;
        }

        if (owner.Resources == null || owner.Tables == null)
        {
            return null;
        }

        return owner.Tables.GetTable(table);
    }

    /// <summary>A pooled object of the template placed at the drop point and turned on; null when none is given.</summary>
    public static PooledGameObject? Take(ProductionLine line, string? template, Node? makePosition, float? scale = null)
    {
        var resources = line.GetOwner()?.Resources;
        var pooled = resources?.Get(template);
        if (pooled == null)
        {
            return null;
        }

        var root = resources!.GetRoot(GameNodeIndex.Objects);
        if (root != null)
        {
            pooled.Node.SetParent(root, false);
        }

        pooled.TurnOn();
        if (makePosition != null)
        {
            pooled.Node.Position = makePosition.Position;
            pooled.Node.Rotation = makePosition.Rotation;
            pooled.Node.LocalScale = makePosition.LossyScale;
        }

        if (scale is float s)
        {
            pooled.Node.LocalScale = new Vector3(s, s, 0f);
        }

        pooled.GetComponent<Rigidbody2D>()?.AddForce(DropImpulse, ForceMode2D.Impulse);
        return pooled;
    }
}
