namespace Hammerworks.Commands.Progression.Shop;

/// <summary>The shop window as its refresh commands reach it.</summary>
public interface IShopWindow
{
    /// <summary>Recolours every shown cell's price against the player's currencies.</summary>
    void RefreshCost();

    /// <summary>Asks every row's machine-box cell to refresh.</summary>
    void RefreshMachineInfo();
}
