using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Products;

/// <summary>Forgets a product group's order in the selected world factory (a developer button of the product list).</summary>
public readonly record struct RemoveProductGroupIDMsg(int ProductGroupID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null)
        {
            return false;
        }

        user.RemoveProductOrder(user.GetSelectedWorldFactory(), ProductGroupID);
        return true;
    }
}
