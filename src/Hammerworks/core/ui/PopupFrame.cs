/*
 * Assembles the shared parts of a dialog under a window node and returns them in one object, so
 * the caller can fill the panel and wire the button. The ribbon, title and close button are
 * children of the panel and so are placed relative to it.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui;

/// <summary>The common frame of a dialog: dimmed backdrop, panel, title ribbon and, when asked, a close button.</summary>
public sealed class PopupFrame
{
    private PopupFrame(Node panel, UiText title, UiButton? close)
    {
        Panel = panel;
        Title = title;
        CloseButton = close;
    }

    public Node Panel { get; }
    public UiText Title { get; }
    public UiButton? CloseButton { get; }

    public static PopupFrame Build(Node window, Vector2 size, string titleId, bool withClose)
    {
        UiKit.Dim(window);
        var panel = UiKit.Image(window, "Panel", UiSprites.Panel, new Vector2(0.5f, 0.5f), size);
        // Sized from the panel: a 600-wide one gets a 468-wide ribbon, raised 26 units at the top
        // edge. It is no raycast target, being only decoration.
        UiKit.Image(panel.Node, "TitleRibbon", UiSprites.TitleRibbon, new Vector2(0.5f, 0f), new Vector2(size.X * 0.78f, 74f), new Vector2(0f, -26f))
            .RaycastTarget = false;
        var title = UiKit.Text(panel.Node, "Title", titleId, new Vector2(0.5f, 0f), new Vector2(size.X * 0.7f, 58f), new Vector2(0f, -22f), 34f, Color.White);
        title.Label.ShadowOffset = 2f;
        UiButton? close = null;
        // The empty caption id means no caption node is made. No click handler is attached here,
        // and CloseButton stays null when withClose is false.
        if (withClose)
            close = UiKit.Button(panel.Node, "CloseButton", UiSprites.CloseButton, string.Empty, new Vector2(1f, 0f), new Vector2(64f, 64f), new Vector2(18f, -18f));
        return new PopupFrame(panel.Node, title, close);
    }
}
