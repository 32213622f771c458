using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Hud;

/// <summary>The colours of the HUD's own icons.</summary>
public static class HudPalette
{
    public static readonly Color Steel = Color.FromRgba(190, 198, 210);
    public static readonly Color Dark = Color.FromRgba(60, 66, 78);
    public static readonly Color Brick = Color.FromRgba(206, 110, 70);
    public static readonly Color Roof = Color.FromRgba(110, 130, 160);
    public static readonly Color Window = Color.FromRgba(250, 220, 120);
    public static readonly Color Awning = Color.FromRgba(235, 80, 80);
    public static readonly Color Cloth = Color.FromRgba(250, 250, 245);
    public static readonly Color Trophy = Color.FromRgba(250, 200, 60);
    public static readonly Color Sea = Color.FromRgba(70, 150, 230);
    public static readonly Color Land = Color.FromRgba(110, 200, 110);
    public static readonly Color Hammer = Color.FromRgba(150, 110, 230);

    /// <summary>A locked menu button's icon is greyed to half its colour; an open one shows it as drawn.</summary>
    public static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color Untinted = UiTheme.Untinted;
}
