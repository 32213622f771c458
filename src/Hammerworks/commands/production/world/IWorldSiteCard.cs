using Hammerworks.Data.Formulas;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>A site card of the world map (idle cash and regular reward) as its set-up and refresh commands fill it.</summary>
public interface IWorldSiteCard
{
    bool IsDestroyed { get; }

    /// <summary>The world of the bound site, or -1 while unbound.</summary>
    int GetWorldFactoryID();

    /// <summary>Binds the card to a site and places it there.</summary>
    void SetData(UserInfo? user, GameStatCalculator? gameStatCalculator, IWorldSite? site, float coolTime, float factor);

    void SetRegularRewardInfo(long startTime, float coolTime, RewardType rewardType, double amount);

    void Open();

    void Close();
}
