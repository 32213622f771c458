using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>A tap on a line's tap area reaches the product nearest to it as the current rule's tap damage.</summary>
public readonly record struct SendAutoClickDamageToProductMsg(ProductBase? product) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) =>
        controller != null && product != null && controller.SendAutoClickDamageToProduct(product);
}
