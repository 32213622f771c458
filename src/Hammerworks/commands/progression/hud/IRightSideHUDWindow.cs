using Hammerworks.Data.Player;
using Hammerworks.Simulation.Events;

namespace Hammerworks.Commands.Progression.Hud;

/// <summary>The right-side HUD as the boost and content-unlock commands reach it.</summary>
public interface IRightSideHUDWindow
{
    /// <summary>Offers a boost with its multiplier and duration; an event that is no boost hides the offer.</summary>
    void SetOpenBoostBtn(GameEvent type, float multiply, float lifeTimeSec);

    /// <summary>The offer slides away; an offer that lapsed unused restarts its waiting interval.</summary>
    void SetCloseBoostBtn(GameEvent type);

    /// <summary>A power or money boost started: its offer goes and its remaining-time panel comes.</summary>
    void ShowStartBoostTimeWin(GameEvent type);

    /// <summary>The super-hammer gauge counts taps (off) or the running super hammer down (on).</summary>
    void SetSuperHammerMode(bool on);

    void ShowSuperHammerNode(bool show);
}
