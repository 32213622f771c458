/*
 * Sends its line one CreateChallengeProductMsg per makeProduct call, reusing a single command
 * slot, and returns false when no line has been set.
 */
using Hammerworks.Commands.Production.Products;

namespace Hammerworks.Simulation.Line;

/// <summary>Makes the challenge products of a sell-off count.</summary>
public class ChallengeProductMaker : ProductMakerBase
{
    private readonly CommandSlot<ProductionLine, CreateChallengeProductMsg> create = new();

    public override bool makeProduct() =>
        modeMsgController != null && create.Send(modeMsgController, this, new CreateChallengeProductMsg(tableID, productDropTransform));
}
