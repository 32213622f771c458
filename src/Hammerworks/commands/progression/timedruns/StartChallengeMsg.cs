using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>Starts the prepared takeover run at once (without its count-down) while the challenge rule is current.</summary>
public sealed class StartChallengeMsg : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetStatCalculator() == null || controller.GetTable() == null || controller.GetUserInfo() == null
            || controller.GetCurrentRule() is not GameRuleChallenge rule)
        {
            return false;
        }

        rule.StartRun();
        return true;
    }
}
