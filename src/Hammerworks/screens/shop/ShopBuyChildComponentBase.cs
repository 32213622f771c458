using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// Base of the shop's buy cells and of the machine-box card. A cell never reads game state: it keeps the item it was
/// last given (also while hidden) and is filled by its refresh command, shown with <see cref="Refresh"/> and hidden
/// with <see cref="MakeInvalid"/>.
/// </summary>
public abstract class ShopBuyChildComponentBase : Behaviour, IShopChildCell
{
    protected ShopWinScrollItemData? scrollItemData;
    protected WindowManager? owner;

    public WindowManager? Owner => owner;

    public virtual void SetOwner(WindowManager? windowManager) => owner = windowManager;

    public virtual void SetItemData(ShopWinScrollItemData? itemData) => scrollItemData = itemData;

    /// <summary>Shows the cell.</summary>
    public abstract void Refresh();

    /// <summary>Hides the cell.</summary>
    public abstract void MakeInvalid();

    /// <summary>Recolours the cell's price against the player's currencies.</summary>
    public abstract void RefreshCost(UserInfo userInfo);

    public ShopWinScrollItemData? GetItemData() => scrollItemData;
}
