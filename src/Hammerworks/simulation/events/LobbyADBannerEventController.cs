using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;

namespace Hammerworks.Simulation.Events;

/// <summary>
/// The lobby ad banner's running phase: entering opens the banner window and hands over to its callback. It never
/// counts as running, so no boost factor waits on it. Nothing registers it yet.
/// </summary>
public class LobbyADBannerEventController : IEventDuringController
{
    private readonly WindowManager? windowManager;
    private readonly Action? callback;

    public LobbyADBannerEventController(WindowManager? windowManager, Action? callback)
    {
        this.windowManager = windowManager;
        this.callback = callback;
    }

    public int GetID() => GlobalConstants.GlobalIndex;

    public bool IsOnEvent() => false;

    public void EnterEvent()
    {
        windowManager?.Execute(new OpenLobbyADBannerWinMsg());
        callback?.Invoke();
    }

    public void EnterEvent(float remainTime) => EnterEvent();

    public void UpdateLogic(float deltaTime)
    {
    }

    public void FinishEvent()
    {
    }

    public float GetRemainTimeSec() => 0f;

    public float GetFullTimesec() => 0f;
}
