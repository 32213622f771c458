using Hammerworks.Data.Tables;

namespace Hammerworks.Commands.Progression.World;

/// <summary>The takeover window as its open command fills it, with the next world factory's numbers.</summary>
public interface IMnAWindow
{
    void SetData(
        FactoryRebirthTableData row,
        double targetMoney,
        float timeLimit,
        float earningMoneyPerPower,
        int gold,
        int retryDiamondCost,
        long lastTryTime,
        float waitSecondsAfterFail,
        bool canSellOff,
        int conditionLevel,
        int factoryLevel,
        int failCount);
}
