using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Bonus;

/// <summary>
/// The ad banners at the left edge of the factory: one tall button with a picture, a line of text and a caption.
/// Their parts are placed by hand, not stacked, so nothing re-lays itself while they stand on screen.
/// </summary>
internal static class SideBanner
{
    public static readonly Vector2 Size = new(UiTheme.IconLarge + UiTheme.SpaceXL, UiTheme.IconLarge + UiTheme.RowHeight * 1.5f);

    public static KitButton Button(Node window, WindowTemplateInfo info, ButtonRole role)
    {
        // The template's rectangle is taller than the banner: the banner keeps to its middle, at the very edge.
        var slot = UiSlot.At(new Vector2(0f, 0.5f), Size, new Vector2(UiTheme.SpaceXS, 0f));
        return Kit.Button(window, "Banner", role, string.Empty, Size, slot);
    }

    /// <summary>The picture on top, a text line under it (returned, for the window to write) and the caption below.</summary>
    public static UiLabel Fill(Node button, string sprite, string captionId)
    {
        float top = UiTheme.SpaceS;
        Kit.Icon(button, "Picture", sprite, UiTheme.IconMedium, UiSlot.Top(new Vector2(UiTheme.IconMedium, UiTheme.IconMedium), top));
        top += UiTheme.IconMedium + UiTheme.SpaceXS;
        var line = UiTheme.OnDark with { Size = UiTheme.Caption.Size };
        var text = Kit.Text(button, "Line", style: line, slot: UiSlot.Top(new Vector2(Size.X - UiTheme.SpaceS * 2f, line.LineHeight), top));
        top += line.LineHeight + UiTheme.SpaceXS;
        Kit.Label(button, "Caption", captionId, line, UiSlot.Fill(UiTheme.SpaceXS, top, UiTheme.SpaceXS, UiTheme.SpaceS), lines: 2);
        return text;
    }
}
