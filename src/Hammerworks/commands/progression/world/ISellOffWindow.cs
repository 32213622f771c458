namespace Hammerworks.Commands.Progression.World;

/// <summary>The plain sell-off summary: contract number, gold and money.</summary>
public interface ISellOffWindow
{
    void SetData(int sellOffCount, int rewardGold, double rewardMoney);
}
