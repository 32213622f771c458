using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tutorial;

/// <summary>
/// Progress toward a tutorial mission (profits of shipments, first products of an order): counted only while that
/// tutorial runs and its current step is the mission named.
/// </summary>
public readonly record struct SendTutorialMissionNumMsg(TutorialManager.TutorialType MyTutorialType, int TutorialID, int AddNum) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var manager = controller?.GetTutorialManager();
        if (manager == null)
        {
            return false;
        }

        if (!manager.IsActive(MyTutorialType))
        {
            return false;
        }

        manager.AddTutorialMissionNum(MyTutorialType, TutorialID, AddNum);
        return true;
    }
}
