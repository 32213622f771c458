/*
 * Builds and fills one row of the unlock windows. Build creates the row's nodes once, with empty
 * texts and the highlight off; afterwards the window that owns the row calls SetData for a step
 * that exists or MakeInvalid for one that does not. The highlight is separate state: neither call
 * touches it, and after Build it changes through SetFlare.
 */
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Products;

/// <summary>One step in the unlock windows: picture, name and price on a row, and the arrow down to the next step.</summary>
public sealed class ProductSlotComponent : Component
{
    /// <summary>A row's height; the arrow sits in the gap under it.</summary>
    public static readonly float Height = UiTheme.ButtonIcon.Y + UiTheme.SpaceS;

    internal UiLabel priceTxt = null!;
    internal UiImage productImg = null!;
    internal UiImage arrowImg = null!;
    internal UiText nameLanguageTxt = null!;
    internal KitShape flare = null!;

    public string NameText => nameLanguageTxt.Text;

    public string PriceText => priceTxt.Text;

    public string Picture => productImg.SpriteName;

    public bool ShowsArrow => arrowImg.Node.ActiveSelf;

    public bool ShowsFlare => flare.Node.ActiveSelf;

    public void SetData(string nameTextID, string price, string? sprite, bool showArrow)
    {
        // An empty name is written as plain text, so no language lookup is made for an empty ID.
        if (nameTextID.Length > 0)
            nameLanguageTxt.SetTextData(nameTextID);
        else
            nameLanguageTxt.Text = string.Empty;
        priceTxt.Text = price;
        // Null keeps the picture already there; an empty string would replace it.
        if (sprite != null)
            productImg.SpriteName = sprite;
        arrowImg.Node.SetActive(showArrow);
    }

    /// <summary>
    /// Blanks the row for a step with no table row, but leaves the node itself active, so the row
    /// keeps its place in the stack.
    /// </summary>
    public void MakeInvalid()
    {
        nameLanguageTxt.Text = string.Empty;
        priceTxt.Text = string.Empty;
        productImg.SpriteName = string.Empty;
        arrowImg.Node.SetActive(false);
    }

    /// <summary>The highlight of the step just reached.</summary>
    public void SetFlare(bool on) => flare.Node.SetActive(on);

    public static ProductSlotComponent Build(Node parent, string name)
    {
        var holder = Kit.Box(parent, name, UiSlot.Height(Height));
        var slot = holder.Node.AddComponent<ProductSlotComponent>();
        // The negative insets make it larger than the row by SpaceXS on each side, so it shows as
        // a rim around the card, which fills the row.
        slot.flare = Kit.Surface(holder.Node, "Flare", KitShapeKind.Flat, UiTheme.Gold, UiSlot.Fill(-UiTheme.SpaceXS, -UiTheme.SpaceXS, -UiTheme.SpaceXS, -UiTheme.SpaceXS), UiTheme.RadiusM);
        slot.flare.RaycastTarget = false;
        var card = Kit.Surface(holder.Node, "Card", KitShapeKind.Card, UiTheme.PanelInset, UiSlot.Fill(), UiTheme.RadiusM);
        card.RaycastTarget = false;
        float picture = UiTheme.ButtonIcon.X;
        slot.productImg = Kit.Icon(card.Node, "Picture", string.Empty, picture, UiSlot.At(new System.Numerics.Vector2(0f, 0.5f), new System.Numerics.Vector2(picture, picture), new System.Numerics.Vector2(UiTheme.SpaceS, 0f)));
        slot.nameLanguageTxt = Kit.Label(card.Node, "Name", string.Empty, UiTheme.Body.Left, UiSlot.Fill(picture + UiTheme.SpaceL, 0f, UiTheme.ButtonMedium.X, 0f));
        slot.priceTxt = Kit.Text(card.Node, "Price", string.Empty, UiTheme.Number.Right.Tinted(UiTheme.Money), UiSlot.Fill(UiTheme.ButtonMedium.X, 0f, UiTheme.SpaceL, 0f));
        float arrow = UiTheme.SpaceL;
        // The x offset centres the arrow under the picture: with a picture 80 wide and an arrow 20
        // wide it is SpaceS + 30.
        slot.arrowImg = Kit.Icon(holder.Node, "Arrow", ProductArt.StepArrow, arrow,
            UiSlot.At(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(arrow, arrow), new System.Numerics.Vector2(UiTheme.SpaceS + (picture - arrow) * 0.5f, arrow * 0.5f + UiTheme.SpaceXS)));
        slot.flare.Node.SetActive(false);
        return slot;
    }
}
