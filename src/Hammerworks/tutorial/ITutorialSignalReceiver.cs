namespace Hammerworks.Tutorial;

/// <summary>
/// What the tutorial signals ask of the tutorial manager: a condition met, an action counted, a mission advanced.
/// A manager without running steps need not answer them.
/// </summary>
public interface ITutorialSignalReceiver
{
    /// <summary>Finishes the running step of that tutorial when it waits for exactly this condition.</summary>
    void ConditionSignalReceive(TutorialManager.TutorialType type, int conditionID);

    void ActionSignalNum(TutorialManager.TutorialType type, int conditionID, int num);

    /// <summary>Adds to the running step's mission count; the step reports itself finished at its target.</summary>
    void AddMissionNum(TutorialManager.TutorialType type, int addNum);
}
