using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>The wait after a failed run is over (or its floor was cleared): the failures no longer price the retry.</summary>
public readonly record struct ClearRunFailCountMsg(GameRuleID Rule) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null || RunFailCounter.Of(Rule) is not { } counter)
        {
            return false;
        }

        user.SetIntData(counter, 0);
        return true;
    }
}
