using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Core.App;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Logistics;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Tutorial;

/// <summary>
/// During the first-run tutorial's shipping steps, a driving-in transporter gets three fresh products straight
/// into its cargo, so the player sees a load paid before the belt has made one.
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
        for (int i = 0; i < ProductCount; i++)
        {
            var product = resources.Get(row.PrefabName)?.GetComponent<ProductBase>();
            if (product == null)
            {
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

        return true;
    }

    public static bool IsShippingStep(int order) => order is 12 or 16 or 24 or 36;
}
