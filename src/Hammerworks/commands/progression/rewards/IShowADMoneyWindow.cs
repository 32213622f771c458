namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>The ad-money offer as its open command fills it: the money an ad would pay.</summary>
public interface IShowADMoneyWindow
{
    void SetData(double money);
}
