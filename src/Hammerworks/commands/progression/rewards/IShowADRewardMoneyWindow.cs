using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>The display of an ad banner's reward, already paid when it is filled.</summary>
public interface IShowADRewardMoneyWindow
{
    void SetData(RewardType rewardType, double amount);
}
