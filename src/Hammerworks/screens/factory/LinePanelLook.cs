using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// The line panel's small looks, built from kit pieces in the factory art's colours: dark plates, white labels,
/// thin bars and plate buttons, each placed by its slot.
/// </summary>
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

    public static KitShape Plate(Node parent, string name, UiSlot slot, Color? color = null) =>
        Kit.Surface(parent, name, KitShapeKind.Flat, color ?? PlateColor, slot, UiTheme.RadiusS);

    /// <summary>A label over the whole of its parent in a line-panel style.</summary>
    public static UiLabel Label(Node parent, string text, TextStyle style, string name = "Text") =>
        Kit.Text(parent, name, text, style, UiSlot.Fill());

    public static UiImage Bar(Node parent, string name, UiSlot slot, Color fill) =>
        Kit.Bar(parent, name, fill, FactoryPalette.GaugeBack, slot).Fill;

    public static UiButton Button(Node parent, string name, UiSlot slot, Color color)
    {
        var plate = Plate(parent, name, slot, color);
        var button = plate.Node.AddComponent<UiButton>();
        button.TargetGraphic = plate;
        return button;
    }

    public static UiButton RoundButton(Node parent, string name, UiSlot slot, string glyph)
    {
        var button = Button(parent, name, slot, Buy);
        Label(button.Node, glyph, UiTheme.LineGlyph, "Glyph");
        return button;
    }
}
