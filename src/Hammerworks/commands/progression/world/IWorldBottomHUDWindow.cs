namespace Hammerworks.Commands.Progression.World;

/// <summary>The world-map bottom HUD's guide arrows.</summary>
public interface IWorldBottomHUDWindow
{
    void RefreshArrow();
}
