using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Quests;

/// <summary>The quest window as its open command fills it: the reward page of a finished quest or the change page of a running one.</summary>
public interface IQuestWindow
{
    void SetDataTypeReward(int slotIndex, string productName, int productAmount, RewardType rewardType, double rewardAmount);

    void SetDataType1(QuestInfo quest, RewardType rewardType, double rewardAmount, string productTextID, int slotIndex, int needCount);
}
