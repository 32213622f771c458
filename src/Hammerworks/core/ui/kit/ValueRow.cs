using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// A row of a window's figures: a caption bound to a text id on the left and its value on the right, on an inset card
/// (a manager's repair speed, a product's hit points, a buff before and after).
/// </summary>
public sealed class ValueRow : Component
{
    public UiText Caption { get; private set; } = null!;

    public UiLabel Value { get; private set; } = null!;

    public string ValueText => Value.Text;

    public void Set(string text) => Value.Text = text;

    public static ValueRow Build(Node parent, string name, string captionId, UiSlot? slot = null)
    {
        var card = Kit.Surface(parent, name, KitShapeKind.Card, UiTheme.PanelInset, slot ?? UiSlot.Height(UiTheme.RowHeight * 0.8f), UiTheme.RadiusS);
        card.RaycastTarget = false;
        var row = card.Node.AddComponent<ValueRow>();
        float half = 0.5f;
        var caption = Kit.Label(card.Node, "Caption", captionId, UiTheme.Body.Left, UiSlot.Fill(UiTheme.SpaceL, 0f, UiTheme.SpaceM, 0f));
        var captionRt = caption.Node.GetComponent<RectTransform>()!;
        captionRt.AnchorMax = new System.Numerics.Vector2(0.62f, 1f);
        row.Caption = caption;
        var value = Kit.Text(card.Node, "Value", string.Empty, UiTheme.Number.Right, UiSlot.Fill(UiTheme.SpaceM, 0f, UiTheme.SpaceL, 0f));
        value.Node.GetComponent<RectTransform>()!.AnchorMin = new System.Numerics.Vector2(half, 0f);
        row.Value = value;
        return row;
    }
}
