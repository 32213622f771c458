using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>The ad-bonus money result, asked for from the game mode (the money drone's ad success).</summary>
public readonly record struct OpenResultRewardWinToGameModeMsg : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) =>
        controller?.GetWindowManager()?.Execute(new OpenResultRewardWinMsg()) == true;
}
