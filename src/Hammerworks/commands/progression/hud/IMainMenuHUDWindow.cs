namespace Hammerworks.Commands.Progression.Hud;

/// <summary>
/// The main menu bar as the content-unlock refresh gates it. Buttons by index: factory 0, shop 1, machines 2,
/// achievements 3, world 4; a count enables or shows the buttons below it.
/// </summary>
public interface IMainMenuHUDWindow
{
    void SetEnableButton(int enabledCount);

    void SetVisibleButton(int visibleCount);

    void SetAllOpenStatus();

    void RefreshArrowStatus();
}
