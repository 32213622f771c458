/*
 * Sends its line one CreateProductMsg per makeProduct call, reusing a single command slot, and
 * returns false when there is no line.
 */
using Hammerworks.Commands.Production.Products;

namespace Hammerworks.Simulation.Line;

/// <summary>Makes the factory's products of one product group.</summary>
public class NormalProductMaker : ProductMakerBase
{
    private readonly CommandSlot<ProductionLine, CreateProductMsg> create = new();

    public override bool makeProduct() =>
        modeMsgController != null && create.Send(modeMsgController, this, new CreateProductMsg(tableID, productDropTransform));
}
