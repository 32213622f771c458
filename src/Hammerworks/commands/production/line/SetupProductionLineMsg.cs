using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.Line;

/// <summary>Starts the selected world factory again from a player state: rule, lines, machines and managers.</summary>
public readonly record struct SetupProductionLineMsg(UserInfo MyUserInfo) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null)
        {
            return false;
        }

        controller.StartGame(MyUserInfo);
        return true;
    }
}
