using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>An amount of the help dialog: its goods icon and a big number, centred together on an inset card.</summary>
internal static class HelpAmount
{
    public static UiLabel Build(UiStack stack, string name, string icon)
    {
        var card = Kit.Card(stack.Node, name, UiTheme.SpaceS, UiTheme.SpaceS, UiSlot.Height(UiTheme.RowHeight));
        card.Horizontal = true;
        card.StretchAcross = false;
        card.Align = 0.5f;
        Kit.Icon(card.Node, "Icon", icon, UiTheme.IconMedium);
        return Kit.Text(card.Node, "Value", string.Empty, UiTheme.Heading.Left, UiSlot.Width(UiTheme.IconMedium));
    }

    /// <summary>Shows the amount and gives its label the width of its text, so the row stays centred.</summary>
    public static void Set(UiLabel? label, string text)
    {
        if (label == null)
        {
            return;
        }

        label.Text = text;
        if (label.Node.GetComponent<RectTransform>() is { } rt)
        {
            rt.SizeDelta = new System.Numerics.Vector2(label.PreferredSize.X, rt.SizeDelta.Y);
        }
    }
}
