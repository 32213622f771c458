/*
 * Finds the coin dungeon's top HUD through the controller and gives it the number of coins to
 * reach.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Shows the coin-dungeon floor's coin goal.</summary>
public readonly record struct CoinDungeonTopHUDSetGoalCoinMsg(int GoalCoin) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var hud = ModeWindows.Get<ICoinDungeonTopHUDWindow>(controller, WindowID.CoinDungeonTopHUDWin);
        // The goal is not stored, so it has to be sent again once the HUD exists.
        if (hud == null)
        {
            return false;
        }

        hud.SetGoalCoin(GoalCoin);
        return true;
    }
}
