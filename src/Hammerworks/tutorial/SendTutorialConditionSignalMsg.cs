using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// A condition a tutorial step may be waiting for has been met (a mount, a tap heal, a product step, ...). Accepted
/// whatever the step: it finishes only the running conditional step of that index.
/// </summary>
public readonly record struct SendTutorialConditionSignalMsg(TutorialManager.TutorialType MyTutorialType, int ConditionID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var manager = controller?.GetTutorialManager();
        if (manager == null)
        {
            return false;
        }

        manager.ConditionSignalReceive(MyTutorialType, ConditionID);
        return true;
    }
}
