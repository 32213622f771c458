/*
 * Writes a factory level to the player state only after the level table proves to have a row for
 * it, so a level without a row changes nothing and returns false.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>Sets the selected world factory's level outright (the developer panel); nothing is paid or refreshed.</summary>
public readonly record struct FactoryLevelSetMsg(int Level) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        if (user == null || controller!.GetStatCalculator() == null
            || (controller.GetTable()?.GetTable(TableIndex.FactoryLevelUp) as FactoryLevelUpTable)?.GetData(Level) == null)
        {
            return false;
        }

        // The level is stored twice, on the selected world factory and as the FactoryLevel
        // integer; both writes keep the two equal.
        user.SetSelectedWorldFactoryLevel(Level);
        user.SetIntData(IntUserInfoIndex.FactoryLevel, Level);
        return true;
    }
}
