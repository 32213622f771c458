/*
 * Base colours that ProductArt multiplies by the tint it is given when it draws the locked crate,
 * its padlock and the step arrow.
 */
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Products;

/// <summary>The colours of the product screens' own pictures.</summary>
public static class ProductPalette
{
    public static readonly Color Crate = Color.FromRgba(150, 150, 158);
    public static readonly Color CrateDark = Color.FromRgba(104, 104, 112);
    public static readonly Color LockGlyph = Color.White;
    public static readonly Color Arrow = UiTheme.Accent;
}
