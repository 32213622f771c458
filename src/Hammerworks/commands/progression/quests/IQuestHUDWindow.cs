namespace Hammerworks.Commands.Progression.Quests;

/// <summary>The quest HUD as the quest commands reach it: its button for a slot, or null.</summary>
public interface IQuestHUDWindow
{
    IQuestStatusButton? GetQuestButton(int slotIndex);

    /// <summary>Shows the selected world factory's slots again (entering the factory, perhaps another one).</summary>
    void RefreshQuests()
    {
        for (int slot = 0; slot < 3; slot++)
        {
            GetQuestButton(slot)?.RefreshQuestStatus();
        }
    }
}
