using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// Progress toward a tutorial mission (profits of shipments, first products of an order): counted only while that
/// tutorial runs and its current step is the mission named.
/// </summary>
public readonly record struct SendTutorialMissionNumMsg(int TutorialID, int AddNum, TutorialManager.TutorialType MyTutorialType) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var manager = controller?.GetTutorialManager();
        if (manager == null)
        {
            return false;
        }

        bool running = MyTutorialType switch
        {
            TutorialManager.TutorialType.Normal => manager.IsTutorial,
            TutorialManager.TutorialType.Free => manager.IsFreeTutorial,
            _ => false,
        };
        if (!running)
        {
            return false;
        }

        if (manager.GetCurrentTutorialOrder(MyTutorialType) == TutorialID && manager is ITutorialSignalReceiver receiver)
        {
            receiver.AddMissionNum(MyTutorialType, AddNum);
        }

        return true;
    }
}
