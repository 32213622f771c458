using Hammerworks.Commands.Production.Products;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Logistics;

/// <summary>
/// The catcher under the belt: a product that falls off the belt is retrieved, so none lingers off the belt
/// while still counting toward the line's supply maximum.
/// </summary>
public class SafetyLine : Behaviour, ITriggerEnterListener
{
    public ProductionLine? productionLine;

    public void OnTriggerEnter2D(Collider2D other)
    {
        var product = other.FindInParents<ProductBase>();
        if (product == null || !product.IsOnLine() || productionLine == null)
        {
            return;
        }

        // The lines stack closely: the next line's drop point lies inside this catcher. Only this line's own
        // products are retrieved here; pooling another line's product would leave it listed there and hand it out twice.
        if (!IsOwn(product))
        {
            return;
        }

        // Every kind is retrieved here: a challenge or dungeon product left lying would block the supply for good.
        if (product is Product)
        {
            productionLine.Execute(null, new RetrieveProductMsg(product), null);
        }
        else
        {
            productionLine.retrieveProduct(product);
        }
    }

    private bool IsOwn(ProductBase product)
    {
        var listed = productionLine!.OnTheLine;
        for (int i = 0; i < listed.Count; i++)
        {
            if (ReferenceEquals(listed[i], product))
            {
                return true;
            }
        }

        return false;
    }
}
