using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Shop;

/// <summary>
/// The common face of the shop's goods cells: a card with the goods' art on the left, and beside it the title,
/// one line of what the goods hold (on a dark ribbon) and the price button.
/// </summary>
public readonly record struct ShopCellLayout(Node Card, UiImage Art, UiText Title, UiStack Detail, CostButton Buy)
{
    public static ShopCellLayout Build(Node parent, string name)
    {
        var card = Kit.Surface(parent, name, KitShapeKind.Card).Node;
        var row = Kit.Row(card, "Row", UiTheme.SpaceM, UiTheme.SpaceM, UiSlot.Fill(), centred: false);
        row.StretchAcross = true;
        var art = Kit.Icon(row.Node, "Art", string.Empty, UiTheme.IconLarge * 1.5f);
        var stack = Kit.Flex(Kit.Stack(row.Node, "Stack", UiTheme.SpaceS));
        var title = Kit.Label(stack.Node, "Title", string.Empty, UiTheme.Heading.Left);
        var ribbon = Kit.Surface(stack.Node, "Detail", KitShapeKind.Flat, UiTheme.PanelDark, UiSlot.Height(UiTheme.Number.LineHeight), UiTheme.RadiusS);
        var detail = Kit.Row(ribbon.Node, "Row", UiTheme.SpaceS, UiTheme.SpaceS, UiSlot.Fill());
        Kit.Flex(Kit.Spacer(stack.Node));
        var buy = Kit.CostButton(stack.Node, "Buy", slot: UiSlot.Height(UiTheme.ButtonSmall.Y));
        PriceOnly(buy);
        return new ShopCellLayout(card, art, title, detail, buy);
    }

    /// <summary>A price button for the store's price text: no currency icon, the text centred on the whole button.</summary>
    public static void PriceOnly(CostButton button)
    {
        button.Amount.SetIcon(string.Empty);
        button.Amount.Label.Alignment = Hammerworks.Engine.Rendering.TextAlign.Center;
    }
}
