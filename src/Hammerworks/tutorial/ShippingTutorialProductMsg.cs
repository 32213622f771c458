using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Logistics;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Tutorial;

/// <summary>
/// During the first-run tutorial's shipping steps, a driving-in transporter gets up to three fresh products straight
/// into its cargo (all its slots but one), so the player sees a load paid after the belt's first product.
/// </summary>
public readonly record struct ShippingTutorialProductMsg(int TableID, Transporter? transporter) : IMessageAction<ProductionLine>
{
    public const int ProductCount = 3;

    public bool Execute(IMessagePort<ProductionLine>? sender, ProductionLine controller)
    {
        var owner = controller?.GetOwner();
        if (controller == null || owner == null || transporter == null || !IsShippingStep(owner.FirstRunTutorialOrder))
        {
            return false;
        }

        if (controller.GetSuppliedProductCount() >= controller.GetMaxSupplyerProductNum())
        {
            return false;
        }

        var row = (owner.Tables?.GetTable(TableIndex.Product) as ProductTable)?.GetData(TableID, 0);
        var resources = owner.Resources;
        if (row == null || resources == null)
        {
            return false;
        }

        var root = resources.GetRoot(GameNodeIndex.Objects);
        int loaded = 0;

        // One cargo slot is always left for a product of the belt: the load completes (or is held full) only as a
        // product reaches the last slot, so a truck filled here would wait at the belt's end for ever.
        while (loaded < ProductCount && transporter.GetUsedSlotCount() < transporter.productPos.Count - 1)
        {
            var pooled = resources.Get(row.PrefabName);
            if (pooled == null)
            {
                break;
            }

            loaded++;
            var product = pooled.GetComponent<ProductBase>();
            if (product == null)
            {
                pooled.TurnOn();
                continue;
            }

            if (root != null)
            {
                product.Node.SetParent(root, false);
            }

            product.TurnOn();
            product.SetStep(TableID, resources.GetSprite(row.SpriteName), row.HP, 0);
            product.OnLineMode(false);
            product.Node.LocalScale = Vector3.One;
            controller.AddQueue(product);
            transporter.AddTutorialProduct(product);
        }

        return loaded == ProductCount;
    }

    public static bool IsShippingStep(int order) => order is 12 or 16 or 24 or 36;
}
