namespace Hammerworks.Commands.Progression.Rewards;

/// <summary>The ad-bonus money result as its open command fills it; the window pays the amount when it closes.</summary>
public interface IResultRewardWindow
{
    void SetData(double money);

    /// <summary>Pays the amount held now (if any) and holds nothing.</summary>
    void PayHeld();
}
