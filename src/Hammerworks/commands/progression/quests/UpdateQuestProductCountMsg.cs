using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Quests;

/// <summary>Counts delivered products toward every quest of the selected factory that asks for them.</summary>
public readonly record struct UpdateQuestProductCountMsg(int ProductID, int AmountOfNumber) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var quests = controller?.GetQuestController();
        if (quests == null || !quests.IsValidStatus())
        {
            return false;
        }

        quests.AddQuestProductCount(ProductID, AmountOfNumber);
        return true;
    }
}
