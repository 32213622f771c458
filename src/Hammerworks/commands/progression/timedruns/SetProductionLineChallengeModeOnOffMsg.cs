using Hammerworks.Commands.Production.Line;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>
/// Puts the four line screens into or out of timed-run mode: on hides the parts a run has no use for (upgrade
/// marks, product and supply controls, boosts) and remembers which were shown; off shows exactly those again.
/// Stops at the first missing line screen; the ones before it stay switched.
/// </summary>
public readonly record struct SetProductionLineChallengeModeOnOffMsg(bool TurnOn) : IMessageAction<WorldSpaceWindowManager>
{
    public bool Execute(IMessagePort<WorldSpaceWindowManager>? sender, WorldSpaceWindowManager controller)
    {
        if (controller == null)
        {
            return false;
        }

        for (int line = 0; line < WorldSpaceWindowManager.LineWindowCount; line++)
        {
            if (controller.GetProductionLineWin(line) is not IProductionLineScreen screen)
            {
                return false;
            }

            screen.SetChallengeNodeOnOff(TurnOn);
        }

        return true;
    }
}
