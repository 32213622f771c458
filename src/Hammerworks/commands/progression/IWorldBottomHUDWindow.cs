namespace Hammerworks.Commands.Progression;

/// <summary>The world-map bottom HUD's guide arrows.</summary>
public interface IWorldBottomHUDWindow
{
    void RefreshArrow();
}
