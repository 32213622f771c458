/*
 * Finds the challenge's top HUD through the controller and hands it the goal as given.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Shows the challenge's money goal.</summary>
public readonly record struct ChallengeTopHUDSetGoalMoneyMsg(double GoalMoney) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var hud = ModeWindows.Get<IChallengeTopHUDWindow>(controller, WindowID.ChallengeTopHUDWin);
        // Without that HUD nothing is shown, and false tells the sender so.
        if (hud == null)
        {
            return false;
        }

        hud.SetGoalMoney(GoalMoney);
        return true;
    }
}
