using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Quests;

/// <summary>
/// Locks or frees a quest slot of the selected factory by its progress, then redraws its button: the given one,
/// or the quest HUD's button of that slot.
/// </summary>
public readonly record struct RefreshQuestStatusButtonMsg : IMessageAction<WindowID, WindowManager>
{
    public readonly IQuestStatusButton? component;
    public readonly int SlotIndex;

    public RefreshQuestStatusButtonMsg(IQuestStatusButton? button)
    {
        component = button;
        SlotIndex = -1;
    }

    public RefreshQuestStatusButtonMsg(int slotIndex)
    {
        component = null;
        SlotIndex = slotIndex;
    }

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        if (user == null)
        {
            return false;
        }

        int slotIndex = component?.SlotIndex ?? SlotIndex;
        int world = user.GetSelectedWorldFactory();
        var slot = user.GetQuestSlot(world, slotIndex);
        if (slot == null)
        {
            return false;
        }

        if (!user.CanMakeUnlockQuestSlotLevel(world, slotIndex))
        {
            slot.MakeLock();
        }
        else if (slot.QuestProductID == Hammerworks.Core.Util.GlobalConstants.LockedQuestID)
        {
            // Freed with no wait, so the HUD asks for a quest at once.
            slot.MakeInvalid();
        }

        var button = component ?? (controller.Get(WindowID.QuestHUDWin) as IQuestHUDWindow)?.GetQuestButton(slotIndex);
        if (button == null)
        {
            return false;
        }

        button.RefreshQuestStatus();
        return true;
    }
}
