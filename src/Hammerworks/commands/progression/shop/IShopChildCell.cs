using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;

namespace Hammerworks.Commands.Progression.Shop;

/// <summary>
/// A cell of a shop row as its fill commands see it: the item it was last given (kept while hidden), its owner,
/// and how it is shown, hidden and recoloured.
/// </summary>
public interface IShopChildCell
{
    WindowManager? Owner { get; }

    ShopWinScrollItemData? GetItemData();

    void Refresh();

    void MakeInvalid();

    void RefreshCost(UserInfo userInfo);
}
