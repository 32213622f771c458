/*
 * Hands a counted action to the game mode's tutorial manager, unchanged. True means only that a
 * manager was there to take it, not that a step counted it; without one the action is dropped.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>An action a tutorial step counts (a tap heal counts one).</summary>
public readonly record struct SendTutorialActionSignalMsg(TutorialManager.TutorialType MyTutorialType, int ConditionID, int Num) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var manager = controller?.GetTutorialManager();
        if (manager == null)
        {
            return false;
        }

        manager.ActionSignalNum(MyTutorialType, ConditionID, Num);
        return true;
    }
}
