namespace Hammerworks.Commands.Progression;

/// <summary>The quest HUD as the quest commands reach it: its button for a slot, or null.</summary>
public interface IQuestHUDWindow
{
    IQuestStatusButton? GetQuestButton(int slotIndex);
}
