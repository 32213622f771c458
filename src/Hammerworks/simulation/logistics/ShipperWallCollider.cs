using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Scene;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Logistics;

/// <summary>The wall behind the shipper: every product that is not a normal product ends here.</summary>
public class ShipperWallCollider : Behaviour, ITriggerEnterListener
{
    public Action<ProductBase>? collidedProduct;

    public void Init(Action<ProductBase>? callback) => collidedProduct = callback;

    public void OnTriggerEnter2D(Collider2D other)
    {
        var product = other.FindInParents<ProductBase>();
        if (product == null || product is Product)
        {
            return;
        }

        collidedProduct?.Invoke(product);
    }
}
