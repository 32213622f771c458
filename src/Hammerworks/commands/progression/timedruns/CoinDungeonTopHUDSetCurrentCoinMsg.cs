/*
 * Finds the coin dungeon's top HUD through the controller and hands it the coin count, a total and
 * not an increase.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Shows the coins broken so far in the coin dungeon.</summary>
public readonly record struct CoinDungeonTopHUDSetCurrentCoinMsg(int CurrentCoin) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var hud = ModeWindows.Get<ICoinDungeonTopHUDWindow>(controller, WindowID.CoinDungeonTopHUDWin);
        // With no HUD found, the count is dropped and false is returned.
        if (hud == null)
        {
            return false;
        }

        hud.SetCurrentCoin(CurrentCoin);
        return true;
    }
}
