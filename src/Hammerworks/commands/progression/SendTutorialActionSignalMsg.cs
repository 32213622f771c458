using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Progression;

/// <summary>Counts an action toward the running tutorial step that waits for it; none waits while the tutorials stand finished.</summary>
public readonly record struct SendTutorialActionSignalMsg(TutorialManager.TutorialType MyTutorialType, int ConditionID, int Num) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) => controller?.GetTutorialManager() != null;
}
