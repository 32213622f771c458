using Hammerworks.Core.Ui;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// How a shop row builds its child cell of each kind: a screen that owns a kind of cell registers its maker once,
/// before the shop is made. A kind without a maker has no cell, and its items show an empty row.
/// </summary>
public static class ShopCellMakers
{
    private static readonly Func<Node, ShopBuyChildComponentBase>?[] makers = new Func<Node, ShopBuyChildComponentBase>?[(int)ShopBuyComponent.ComponentIndex.Max];

    public static void Register(ShopBuyComponent.ComponentIndex index, Func<Node, ShopBuyChildComponentBase> maker) => makers[(int)index] = maker;

    public static ShopBuyChildComponentBase? Make(ShopBuyComponent.ComponentIndex index, Node parent) =>
        makers[(int)index]?.Invoke(parent);
}
