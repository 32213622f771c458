namespace Hammerworks.Commands.Progression.Quests;

/// <summary>A quest HUD button as the quest commands reach it: the slot it shows and its redraw.</summary>
public interface IQuestStatusButton
{
    int SlotIndex { get; }

    void RefreshQuestStatus();
}
