using Hammerworks.Commands.Production;

namespace Hammerworks.Simulation.Line;

/// <summary>Makes the factory's products of one product group.</summary>
public class NormalProductMaker : ProductMakerBase
{
    public override bool makeProduct() =>
        modeMsgController != null && modeMsgController.Execute(this, new CreateProductMsg(tableID, productDropTransform), null);
}
