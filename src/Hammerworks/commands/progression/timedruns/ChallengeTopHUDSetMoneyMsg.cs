/*
 * Finds the challenge's top HUD through the controller and passes it the running amount, which
 * replaces nothing else on it.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Shows the money earned so far in the challenge.</summary>
public readonly record struct ChallengeTopHUDSetMoneyMsg(double CurrentMoney) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var hud = ModeWindows.Get<IChallengeTopHUDWindow>(controller, WindowID.ChallengeTopHUDWin);
        // A missing HUD drops this amount; nothing is kept for later.
        if (hud == null)
        {
            return false;
        }

        hud.SetMoney(CurrentMoney);
        return true;
    }
}
