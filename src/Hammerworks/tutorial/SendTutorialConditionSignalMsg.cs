using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>A condition a tutorial step may be waiting for has been met (a mount, a tap heal, a product step, ...).</summary>
public readonly record struct SendTutorialConditionSignalMsg(TutorialManager.TutorialType MyTutorialType, int ConditionID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller?.GetTutorialManager() is not ITutorialSignalReceiver receiver)
        {
            return false;
        }

        receiver.ConditionSignalReceive(MyTutorialType, ConditionID);
        return true;
    }
}
