using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>Gives every site of the world map its factory picture and shows which factories the player owns.</summary>
public readonly record struct SetWorldSlotShapeMsg : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var map = controller?.GetWorldMap();
        if (user == null || map == null || controller!.GetTable()?.GetTable(TableIndex.FactoryRebirth) is not FactoryRebirthTable rebirth)
        {
            return false;
        }

        map.RefreshSlotShapes(rebirth);
        map.RefreshSlotStatus(user.GetIntData(IntUserInfoIndex.SellOffCount));
        return true;
    }
}
