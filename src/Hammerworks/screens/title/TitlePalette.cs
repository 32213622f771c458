/*
 * Keeps the title backdrop's colours as shared read-only values, two of them taken from UiTheme so
 * the art follows the theme there.
 */
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Title;

/// <summary>The colours of the title's factory backdrop (art, not window parts).</summary>
public static class TitlePalette
{
    public static readonly Color Sky = new(0.16f, 0.2f, 0.3f);
    public static readonly Color Ground = new(0.24f, 0.2f, 0.18f);
    public static readonly Color Building = new(0.36f, 0.33f, 0.33f);
    public static readonly Color Roof = new(0.55f, 0.2f, 0.16f);
    public static readonly Color LitWindow = new(1f, 0.82f, 0.36f);
    public static readonly Color Belt = new(0.14f, 0.14f, 0.16f);
    public static readonly Color BeltMark = new(0.4f, 0.4f, 0.45f);
    /// <summary>
    /// The fourth number is the opacity: at 0.5 the smoke half covers what is drawn behind it.
    /// </summary>
    public static readonly Color Smoke = new(0.8f, 0.8f, 0.82f, 0.5f);
    public static readonly Color Crate = new(0.78f, 0.55f, 0.3f);
    public static readonly Color CrateEdge = new(0.55f, 0.36f, 0.18f);
    /// <summary>
    /// Read from the theme once, when this class is initialised.
    /// </summary>
    public static readonly Color Steel = UiTheme.Steel;
    public static readonly Color Handle = UiTheme.Wood;
}
