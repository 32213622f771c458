using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// The loading screen's close that a rule switch queues for one second after it: it takes the screen down only when
/// no later switch has put it up again since, so a quick second switch keeps its screen for its own full second.
/// </summary>
public record struct CloseRuleSwitchLoadingMsg(string TextID, int Switch, float Delay) : IMessageAction<WindowID, WindowManager>
{
    public readonly bool IsOverDelay() => Delay <= 0f;

    public void AddElapsedTime(float time) => Delay -= time;

    public readonly bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (WindowCommandContext.Mode(controller) is { } mode && !mode.IsLatestRuleSwitchLoading(Switch))
        {
            return false;
        }

        return new OnOffLoadingWinMsg(TextID, false, 0f).Execute(sender, controller);
    }
}
