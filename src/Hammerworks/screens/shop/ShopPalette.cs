/*
 * Holds the fixed colours that ShopSprites multiplies by the caller's tint while drawing. Several
 * are shared between drawings, so changing Outline alters the package boxes, the diamond chest and
 * the piggy bank's slot together.
 */
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Shop;

/// <summary>The colours of the shop's art: the package boxes, the diamond piles and the piggy banks.</summary>
public static class ShopPalette
{
    /// <summary>One wrapping colour per package, by its id.</summary>
    public static readonly Color[] PackageWraps =
    [
        Color.FromRgba(80, 170, 235), Color.FromRgba(120, 100, 230), Color.FromRgba(240, 150, 60),
        Color.FromRgba(220, 80, 90), Color.FromRgba(90, 180, 100), Color.FromRgba(230, 110, 190),
    ];

    public static readonly Color Outline = Color.FromRgba(60, 40, 28);
    /// <summary>
    /// Alpha 96 of 255 is about 38 percent, so the wrapping or the pig's body still shows through
    /// the sheen.
    /// </summary>
    public static readonly Color Gloss = Color.FromRgba(255, 255, 255, 96);
    public static readonly Color Ribbon = Color.FromRgba(255, 214, 80);
    public static readonly Color RibbonEdge = Color.FromRgba(205, 140, 30);
    /// <summary>
    /// Taken from the theme, while the edge and facet colours are fixed; a new theme colour has to
    /// keep its contrast with both.
    /// </summary>
    public static readonly Color Gem = UiTheme.Diamond;
    public static readonly Color GemEdge = Color.FromRgba(30, 100, 160);
    public static readonly Color GemFacet = Color.FromRgba(210, 245, 255);
    public static readonly Color Chest = Color.FromRgba(150, 95, 55);
    public static readonly Color ChestBand = Color.FromRgba(250, 200, 60);
    public static readonly Color Pig = Color.FromRgba(245, 150, 170);
    public static readonly Color PigDark = Color.FromRgba(200, 95, 120);
    public static readonly Color PigDiamond = Color.FromRgba(140, 200, 245);
    public static readonly Color PigDiamondDark = Color.FromRgba(70, 130, 200);
    public static readonly Color Eye = Color.FromRgba(50, 30, 35);
    /// <summary>
    /// Equal to ChestBand in value but a separate field, so either can change alone.
    /// </summary>
    public static readonly Color Coin = Color.FromRgba(250, 200, 60);
    public static readonly Color CoinEdge = Color.FromRgba(200, 130, 30);
}
