/*
 * Asks the player state whether a daily reward can be claimed before opening its window, and
 * returns false without a player or a claim. Paying and advancing the calendar are left to
 * AddDailyRewardMsg.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>Opens the daily attendance reward when today's claim is still open.</summary>
public readonly record struct OpenDailyRewardWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null || !user.CanReceiveDailyReward())
        {
            return false;
        }

        return WindowOpening.OpenIfPresent(controller, WindowID.DailyRewardWin);
    }
}
