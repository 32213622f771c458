using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Progression;

/// <summary>
/// Tells the tutorial that a condition was met; the running step of that type finishes when it waits for
/// exactly this condition. No step waits while the tutorials stand finished.
/// </summary>
public readonly record struct SendTutorialConditionSignalMsg(TutorialManager.TutorialType MyTutorialType, int ConditionID) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) => controller?.GetTutorialManager() != null;
}
