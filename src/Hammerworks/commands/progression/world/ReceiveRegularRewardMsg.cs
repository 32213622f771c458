using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.World;

/// <summary>
/// The collection of a world factory's regular reward. Regular rewards are shown, on the world map's cards, but
/// not paid: this pays nothing and says so.
/// </summary>
public readonly record struct ReceiveRegularRewardMsg(int WorldFactoryID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) => false;
}
