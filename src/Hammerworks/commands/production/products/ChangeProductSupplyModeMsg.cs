using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Products;

/// <summary>
/// Switches a line between its normal supply and the challenge or coin-dungeon product (the line is cleared
/// first; machines and manager stay). A closed line or a world factory without its sell-off row is refused.
/// </summary>
public readonly record struct ChangeProductSupplyModeMsg(int FactoryIndex, ProductSupplyer.SupplyerType NewType, bool Run) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var rebirths = controller?.GetTable()?.GetTable(TableIndex.FactoryRebirth) as FactoryRebirthTable;
        if (user == null || rebirths?.GetData(user.GetIntData(IntUserInfoIndex.SellOffCount)) == null)
        {
            return false;
        }

        return controller!.ChangeProductSupplyMode(FactoryIndex, NewType, Run);
    }
}
