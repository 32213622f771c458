namespace Hammerworks.Commands.Production.Currency;

/// <summary>A popup whose price shows whether the player can pay it; it recolours itself when the money changes.</summary>
public interface IMoneyFollowingWindow
{
    void RefreshMoney();
}
