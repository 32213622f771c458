namespace Hammerworks.Simulation.Quests;

/// <summary>
/// The quest buttons as the quest controller reaches them (what <c>RefreshQuestStatusButtonMsg</c> does for a slot:
/// lock or unlock it for the factory's progress, then redraw its button). Bound by the screens; absent headless.
/// </summary>
public interface IQuestStatusView
{
    void RefreshQuestStatusButton(int slotIndex);
}
