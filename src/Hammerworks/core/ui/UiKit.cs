/*
 * Creates UI nodes under a parent and returns the component a caller goes on to configure. Rect
 * and Stretch make the bare node in the parent's engine; Dim, Image and Text add visible
 * components to such a node, and Button is built from Image and Text. Apart from two shared
 * colours no state is kept, so the caller holds on to whatever it needs later.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui;

/// <summary>Small builders for window contents: rectangles, panels, text-id labels and buttons.</summary>
public static class UiKit
{
    public static readonly Color TextDark = new(0.25f, 0.18f, 0.13f);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// The anchor is a fraction of the parent, with (0.5, 0.5) its centre and (0.5, 0) its top
    /// middle; position is an offset from there.
    /// </summary>
    public static RectTransform Rect(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var node = new Node(name, parent.Engine);
        node.SetParent(parent);
        return node.AddComponent<RectTransform>().Place(anchor, size, position);
    }

    public static RectTransform Stretch(Node parent, string name)
    {
        var node = new Node(name, parent.Engine);
        node.SetParent(parent);
        return node.AddComponent<RectTransform>().Stretch();
    }

    /// <summary>A full-size dimming layer that also keeps touches from the world and windows below.</summary>
    public static UiImage Dim(Node parent, Color? color = null)
    {
        var image = Stretch(parent, "Dim").Node.AddComponent<UiImage>();
        // Without a colour the layer is black at 55% opacity.
        image.Color = color ?? Backdrop;
        return image;
    }

    public static UiImage Image(Node parent, string name, string sprite, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var image = Rect(parent, name, anchor, size, position).Node.AddComponent<UiImage>();
        image.SpriteName = sprite;
        return image;
    }

    /// <summary>A label showing a text id's text (empty id: no text yet).</summary>
    public static UiText Text(Node parent, string name, string textId, Vector2 anchor, Vector2 size, Vector2 position, float fontSize, Color color)
    {
        var rt = Rect(parent, name, anchor, size, position);
        var label = rt.Node.AddComponent<UiLabel>();
        label.FontSize = fontSize;
        label.Color = color;
        // Label and text component share one node: size and colour belong to the label, the text
        // id to the returned UiText.
        var text = rt.Node.AddComponent<UiText>();
        if (textId.Length > 0)
            text.SetTextData(textId);
        return text;
    }

    /// <summary>A button with a sprite and a caption text id.</summary>
    public static UiButton Button(Node parent, string name, string sprite, string captionId, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var image = Image(parent, name, sprite, anchor, size, position);
        var button = image.Node.AddComponent<UiButton>();
        // Image and button sit on the same node, and that image is the graphic the button works
        // with.
        button.TargetGraphic = image;
        if (captionId.Length > 0)
        {
            // The caption follows the button's size: 200 by 60 gives a 180 by 44 box and a font
            // size of 25.2. A captioned button must be wider than 20 and higher than 16, or the
            // box has no positive size.
            var caption = Text(image.Node, "Caption", captionId, new Vector2(0.5f, 0.5f), new Vector2(size.X - 20f, size.Y - 16f), new Vector2(0f, -3f), size.Y * 0.42f, Color.White);
            caption.Label.ShadowOffset = 2f;
        }
        return button;
    }
}
