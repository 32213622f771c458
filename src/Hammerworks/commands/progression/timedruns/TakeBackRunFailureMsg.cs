using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>A retry bought with an ad: the failure the result just booked is taken back before the run restarts.</summary>
public readonly record struct TakeBackRunFailureMsg(GameRuleID Rule) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null || RunFailCounter.Of(Rule) is not { } counter)
        {
            return false;
        }

        user.AddIntData(counter, -1);
        return true;
    }
}
