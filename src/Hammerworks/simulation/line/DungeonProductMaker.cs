using Hammerworks.Commands.Production.Products;

namespace Hammerworks.Simulation.Line;

/// <summary>Makes the coin-dungeon products of a dungeon level, at the maker's scale.</summary>
public class DungeonProductMaker : ProductMakerBase
{
    private readonly CommandSlot<ProductionLine, CreateDungeonProductMsg> create = new();

    public override bool makeProduct() =>
        modeMsgController != null && create.Send(modeMsgController, this, new CreateDungeonProductMsg(tableID, productDropTransform, scaleFactor));
}
