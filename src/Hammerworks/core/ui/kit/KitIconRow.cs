using System.Numerics;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// A square picture in a stack: a stack stretches its children across, so a picture gets a centred row of its own
/// height to stand in. With an amount, the number follows the picture's row centred beside it.
/// </summary>
public static class KitIconRow
{
    public static UiImage Add(Node parent, string name, string sprite, float size = UiTheme.IconLarge)
    {
        var row = Kit.Row(parent, name, UiTheme.SpaceS, slot: UiSlot.Height(size));
        return Kit.Icon(row.Node, "Icon", sprite, size);
    }

    /// <summary>An amount (icon and number) centred in a row of <paramref name="width"/>, not stretched to the stack's width.</summary>
    public static AmountLabel Amount(Node parent, string name, TextStyle style, string icon, float width)
    {
        var row = Kit.Row(parent, name, 0f, slot: UiSlot.Height(style.LineHeight));
        return Kit.Amount(row.Node, "Amount", style, UiSlot.Center(new Vector2(width, style.LineHeight)), icon);
    }
}
