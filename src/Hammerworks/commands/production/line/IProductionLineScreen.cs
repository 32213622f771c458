namespace Hammerworks.Commands.Production.Line;

/// <summary>
/// The production-line screen of one line as the production commands redraw it: the world-space window of the
/// line implements this, and a command finds it through the world-space window manager by line index.
/// </summary>
public interface IProductionLineScreen
{
    /// <summary>The line-opening cost in the enough-money or not-enough-money colour.</summary>
    void RefreshCostStatus();

    /// <summary>Open and closed look, open-slot button, slot buttons with their levels, manager icon, badges.</summary>
    void RefreshSlots();

    /// <summary>A slot just opened: the dust effect at its wall, then the slots are redrawn.</summary>
    void OpenSlot(int slot);

    /// <summary>Slot walls of a world factory ("BG{0}_Wall").</summary>
    void SetSlotOpenBG(int worldFactoryIndex);

    /// <summary>Slot walls of a coin dungeon ("DungeonBG{0}_Wall").</summary>
    void SetSlotOpenDungeonBG(int dungeonIndex);

    void RefreshManagerButton();

    void ShowNewManagerEffect();

    /// <summary>The supply progress bar.</summary>
    void RefreshSupplyInfo(float remainTime, float maxTime, int stackedItemCount);

    /// <summary>The supply item shows the line's current product.</summary>
    void RefreshSupplyItemInfo();

    void RefreshSlotDurationSlider(int slot, float fill);

    /// <summary>The line's supply boost started (effects and countdown, boost button hidden) or ended ("BOOST").</summary>
    void SetBoostEffectOnOff(bool on);

    /// <summary>A challenge or coin-dungeon run uses the lines: the factory-only parts hide, and come back after.</summary>
    void SetChallengeNodeOnOff(bool challengeOn);

    /// <summary>The first-run tutorial hides the panel's tutorial-off parts (true) and shows them again (false).</summary>
    void SetTutorialMode(bool on);

    void RefreshOpenSlotButtons();
}
