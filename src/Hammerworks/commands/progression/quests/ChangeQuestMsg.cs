using Hammerworks.Core.Commands;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Quests;

/// <summary>
/// Puts a given quest into a slot of the selected factory: its product, counts and reward are copied, so the
/// sender's quest stays its own, and the slot keeps its waiting time. Then the slot's button is redrawn.
/// </summary>
public readonly record struct ChangeQuestMsg(QuestInfo? NewQuest, int SlotIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var user = controller?.GetUserInfo();
        var slot = user?.GetQuestSlot(user.GetSelectedWorldFactory(), SlotIndex);
        if (NewQuest == null || slot == null)
        {
            return false;
        }

        slot.Set(NewQuest.QuestProductID, NewQuest.NeedCount, NewQuest.CurrentCount, NewQuest.RewardType);
        controller!.GetQuestController()?.RefreshQuestButton(SlotIndex);
        return true;
    }
}
