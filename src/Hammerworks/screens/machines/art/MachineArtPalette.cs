using Hammerworks.Engine.Rendering;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Screens.Machines.Art;

/// <summary>The colours of the machine screens' art: the grades as the factory paints them, and the boxes.</summary>
public static class MachineArtPalette
{
    public static readonly Color Ink = Color.FromRgba(44, 34, 28);
    public static readonly Color Cardboard = Color.FromRgba(196, 142, 84);
    public static readonly Color GiftRed = Color.FromRgba(222, 64, 70);
    public static readonly Color Ribbon = Color.FromRgba(250, 210, 70);
    public static readonly Color Empty = Color.FromRgba(150, 150, 156);
    public static readonly Color Donut = Color.FromRgba(232, 160, 84);
    public static readonly Color Icing = Color.FromRgba(250, 120, 170);

    /// <summary>Pure white, times the tint: a grade's stars and a figure's eye glints.</summary>
    public static readonly Color Glint = Color.White;

    /// <summary>The level box's four looks, rising with the box level.</summary>
    public static readonly Color[] LevelBoxes =
    [
        Color.FromRgba(70, 170, 110), Color.FromRgba(64, 130, 220), Color.FromRgba(150, 80, 210), Color.FromRgba(236, 170, 40),
    ];

    public static readonly Color Shadow = new(0f, 0f, 0f, 0.25f);
    public static readonly Color Gloss = new(1f, 1f, 1f, 0.25f);
    public static readonly Color Ray = new(1f, 0.95f, 0.6f, 0.55f);
    public static readonly Color Glow = new(1f, 1f, 0.85f, 0.8f);

    /// <summary>A colour <paramref name="strength"/> of the way from white to <paramref name="face"/>.</summary>
    public static Color Pale(Color face, float strength) => Color.Lerp(Color.White, face, strength).WithAlpha(1f);

    public static Color Grade(int grade) => FactoryPalette.Grade(grade);

    public static Color Shade(Color c, float f) => FactoryPalette.Shade(c, f);

    public static Color Level(int look) => LevelBoxes[Math.Clamp(look, 0, LevelBoxes.Length - 1)];
}
