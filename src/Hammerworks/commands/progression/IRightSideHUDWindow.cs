using Hammerworks.Simulation.Events;

namespace Hammerworks.Commands.Progression;

/// <summary>The right-side HUD as the boost and content-unlock commands reach it.</summary>
public interface IRightSideHUDWindow
{
    /// <summary>Offers a boost with its multiplier and duration; an event that is no boost hides the offer.</summary>
    void SetOpenBoostBtn(GameEvent type, float multiply, float lifeTimeSec);

    /// <summary>The offer slides away and its waiting interval restarts.</summary>
    void SetCloseBoostBtn(GameEvent type);

    void ShowSuperHammerNode(bool show);
}
