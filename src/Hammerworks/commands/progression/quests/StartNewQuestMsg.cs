using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Quests;

/// <summary>Draws a quest for a slot whose waiting time ran out; the button, when given, names the slot.</summary>
public readonly record struct StartNewQuestMsg : IMessageAction<GameModeMain>
{
    public readonly IQuestStatusButton? QuestButton;
    public readonly int SlotIndex;

    public StartNewQuestMsg(IQuestStatusButton? questButton)
    {
        QuestButton = questButton;
        SlotIndex = -1;
    }

    public StartNewQuestMsg(int slotIndex)
    {
        QuestButton = null;
        SlotIndex = slotIndex;
    }

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        int slot = QuestButton?.SlotIndex ?? SlotIndex;
        return controller?.GetQuestController()?.MakeNewQuest(slot) ?? false;
    }
}
