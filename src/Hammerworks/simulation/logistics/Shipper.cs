using Hammerworks.Core.Pooling;
using Hammerworks.Engine.Physics;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Simulation.Logistics;

/// <summary>The catcher at the belt's end: takes a normal product off the belt and hands it to the line.</summary>
public class Shipper : PooledGameObject, ITriggerEnterListener
{
    protected Action<ProductBase>? shipping;
    public ShipperWallCollider? wallCollider;

    public void Init(Action<ProductBase>? shipCallback, Action<ProductBase>? wallColliderCallback)
    {
        shipping = shipCallback;
        if (wallCollider != null)
        {
            wallCollider.collidedProduct = wallColliderCallback;
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var product = other.FindInParents<ProductBase>();

        // A product already off line was shipped once; only normal products are shipped.
        if (product == null || !product.IsOnLine() || product is not Product)
        {
            return;
        }

        product.OnLineMode(false);
        shipping?.Invoke(product);
    }
}
