using Hammerworks.Commands.Production;

namespace Hammerworks.Simulation.Line;

/// <summary>Makes the coin-dungeon products of a dungeon level, at the maker's scale.</summary>
public class DungeonProductMaker : ProductMakerBase
{
    public override bool makeProduct() =>
        modeMsgController != null && modeMsgController.Execute(this, new CreateDungeonProductMsg(tableID, productDropTransform, scaleFactor), null);
}
