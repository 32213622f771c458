using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Products;

/// <summary>
/// A product's hit points ran out: it steps up its group, a dungeon product breaks for a coin, a special product
/// pays its stage.
/// </summary>
public readonly record struct GoNextStepProductMsg(ProductBase? product) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        return controller != null && controller.GoNextStepProduct(product);
    }
}
