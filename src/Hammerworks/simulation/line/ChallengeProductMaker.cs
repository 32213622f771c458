using Hammerworks.Commands.Production;

namespace Hammerworks.Simulation.Line;

/// <summary>Makes the challenge products of a sell-off count.</summary>
public class ChallengeProductMaker : ProductMakerBase
{
    public override bool makeProduct() =>
        modeMsgController != null && modeMsgController.Execute(this, new CreateChallengeProductMsg(tableID, productDropTransform), null);
}
