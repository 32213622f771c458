/*
 * Finds the coin dungeon's top HUD through the controller and passes the time on unchanged,
 * without clamping or rounding.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Shows the coin dungeon's time left, in seconds.</summary>
public readonly record struct CoinDungeonTopHUDSetRemainTimeMsg(float RemainTime) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var hud = ModeWindows.Get<ICoinDungeonTopHUDWindow>(controller, WindowID.CoinDungeonTopHUDWin);
        // False means that there was no HUD to update; the run's clock is not affected here.
        if (hud == null)
        {
            return false;
        }

        hud.SetTime(RemainTime);
        return true;
    }
}
