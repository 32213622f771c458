namespace Hammerworks.Simulation.Events;

/// <summary>The running phase of a timed event: entered when the boost starts, ticked while it lasts.</summary>
public interface IEventDuringController
{
    int GetID();

    bool IsOnEvent();

    /// <summary>Enters for the configured duration; entering again while running adds one more duration.</summary>
    void EnterEvent();

    /// <summary>Enters with <paramref name="remainTime"/> seconds left.</summary>
    void EnterEvent(float remainTime);

    void UpdateLogic(float deltaTime);

    void FinishEvent();

    float GetRemainTimeSec();

    float GetFullTimesec();
}
