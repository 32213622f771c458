using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>A machine's blow on a product: the mode deals it and steps the product up when it breaks.</summary>
public readonly record struct SendDamageToProductMsg(ProductBase? product, double Damage) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) =>
        controller != null && product != null && controller.SendDamageToProduct(product, Damage);
}
