using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Quests;

/// <summary>Replaces a slot's quest with a newly drawn one (the quest window's change option).</summary>
public readonly record struct MakeNewQuestMsg(int QuestSlotIndex) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller) =>
        controller?.GetQuestController()?.MakeNewQuest(QuestSlotIndex) ?? false;
}
