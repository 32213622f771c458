using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.World;

/// <summary>A world factory's regular reward as its open command fills it: the goods, their amount and the interval.</summary>
public interface IRegularRewardWindow
{
    void SetData(RewardType rewardType, double amount, int intervalSeconds);
}
