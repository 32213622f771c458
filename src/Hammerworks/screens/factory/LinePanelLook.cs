using Hammerworks.Core.Ui;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Screens.Factory;

/// <summary>The line panel's small looks: dark plates, labels, gauges and buttons in the factory's colours.</summary>
internal static class LinePanelLook
{
    public static readonly Color PlateColor = FactoryPalette.Plate;
    public static readonly Color Shadow = FactoryPalette.Shade(FactoryPalette.Plate, 1f);
    public static readonly Color Cover = FactoryPalette.Cover;
    public static readonly Color Accent = FactoryPalette.Gold;
    public static readonly Color Durability = FactoryPalette.Durability;
    public static readonly Color Supply = FactoryPalette.Gold;
    public static readonly Color Boost = FactoryPalette.BoostButton;
    public static readonly Color Buy = FactoryPalette.BuyButton;

    public static UiImage Plate(Node node, Color? color = null)
    {
        var image = node.AddComponent<UiImage>();
        image.Color = color ?? PlateColor;
        image.CornerRadius = 8f;
        return image;
    }

    public static UiLabel Label(Node node, string text, float size, Color? color = null)
    {
        var label = node.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? FactoryPalette.PlateText;
        label.ShadowOffset = 1.5f;
        return label;
    }

    public static UiImage Gauge(Node node, Color fill)
    {
        var back = node.AddComponent<UiImage>();
        back.Color = FactoryPalette.GaugeBack;
        back.CornerRadius = 4f;
        back.RaycastTarget = false;
        var inner = UiKit.Stretch(node, "Fill").Node.AddComponent<UiImage>();
        inner.Color = fill;
        inner.Type = UiImageType.Filled;
        inner.FillMethod = UiFillMethod.Horizontal;
        inner.FillAmount = 1f;
        inner.CornerRadius = 3f;
        inner.RaycastTarget = false;
        return inner;
    }

    public static UiButton Button(Node node, Color color)
    {
        var image = Plate(node, color);
        var button = node.AddComponent<UiButton>();
        button.TargetGraphic = image;
        return button;
    }

    public static UiButton RoundButton(Node node, string glyph)
    {
        var button = Button(node, FactoryPalette.BuyButton);
        Label(UiKit.Stretch(node, "Glyph").Node, glyph, 40f);
        return button;
    }
}
