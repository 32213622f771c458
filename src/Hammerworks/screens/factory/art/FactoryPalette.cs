using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The colours the factory art shares: one per product group, machine grade and world factory.</summary>
public static class FactoryPalette
{
    public static readonly Color[] ProductGroups =
    [
        Color.FromRgba(196, 120, 72), Color.FromRgba(120, 170, 210), Color.FromRgba(150, 200, 110), Color.FromRgba(220, 190, 90),
        Color.FromRgba(200, 110, 160), Color.FromRgba(110, 200, 190), Color.FromRgba(230, 140, 90), Color.FromRgba(160, 130, 220),
        Color.FromRgba(190, 190, 190), Color.FromRgba(240, 110, 110), Color.FromRgba(100, 150, 120), Color.FromRgba(210, 170, 140),
        Color.FromRgba(90, 120, 200), Color.FromRgba(230, 210, 160), Color.FromRgba(170, 90, 90),
    ];

    public static readonly Color[] MachineGrades =
    [
        Color.FromRgba(120, 140, 160), Color.FromRgba(90, 170, 100), Color.FromRgba(70, 130, 220), Color.FromRgba(160, 90, 210), Color.FromRgba(230, 180, 50),
    ];

    public static readonly Color Belt = Color.FromRgba(52, 56, 64);
    public static readonly Color BeltEdge = Color.FromRgba(30, 32, 36);
    public static readonly Color Chevron = Color.FromRgba(235, 190, 60);
    public static readonly Color Steel = Color.FromRgba(150, 156, 166);
    public static readonly Color DarkSteel = Color.FromRgba(84, 90, 100);
    public static readonly Color Tired = Color.FromRgba(128, 128, 128);
    public static readonly Color Boost = Color.FromRgba(255, 140, 40, 150);
    public static readonly Color Gold = Color.FromRgba(250, 210, 70);
    public static readonly Color Hopper = Color.FromRgba(90, 120, 150);
    public static readonly Color Plate = Color.FromRgba(30, 34, 44, 220);
    public static readonly Color PlateText = Color.FromRgba(255, 255, 255);
    public static readonly Color Cover = Color.FromRgba(16, 18, 24, 200);
    public static readonly Color GaugeBack = Color.FromRgba(26, 30, 36, 220);
    public static readonly Color Durability = Color.FromRgba(90, 215, 115);
    public static readonly Color BoostButton = Color.FromRgba(240, 140, 40);
    public static readonly Color BuyButton = Color.FromRgba(60, 170, 90);
    public static readonly Color Brick = Color.FromRgba(150, 96, 74);
    public static readonly Color Reddot = Color.FromRgba(235, 50, 50);
    public static readonly Color Skin = Color.FromRgba(240, 200, 160);

    /// <summary>Pure white: speech bubbles, glints and a shot's core.</summary>
    public static readonly Color Glint = Color.White;

    // A machine's icons: the sleepy bubble's text and the boost flame.
    public static readonly Color SleepyText = Color.FromRgba(60, 80, 160);
    public static readonly Color Flame = Color.FromRgba(255, 120, 30);
    public static readonly Color FlameTip = Color.FromRgba(255, 170, 40);
    public static readonly Color FlameCore = Color.FromRgba(255, 230, 120);

    // The truck.
    public static readonly Color TruckBody = Color.FromRgba(210, 80, 60);
    public static readonly Color TruckWindow = Color.FromRgba(170, 220, 240);
    public static readonly Color Tyre = Color.FromRgba(30, 30, 34);

    /// <summary>How opaque a shot's glow is around its core.</summary>
    public const float ShotGlowAlpha = 0.35f;

    /// <summary>The shine on a finished product.</summary>
    public static readonly Color ProductShine = new(1f, 1f, 1f, 0.75f);

    /// <summary>The supply boost's sparks fade out to this.</summary>
    public static readonly Color SparkFade = new(1f, 0.5f, 0.1f, 0f);

    // The coin dungeon's vault: the normal and the special level.
    public static readonly Color DungeonStone = Color.FromRgba(70, 64, 80);
    public static readonly Color DungeonStoneSpecial = Color.FromRgba(96, 64, 52);

    /// <summary>A factory hall's wall, its hue turned per world factory (hue 0 to 1 around the wheel).</summary>
    public static Color HallWall(float hue) =>
        new(0.55f + (0.3f * MathF.Sin(hue * 6.28f)), 0.55f + (0.2f * MathF.Cos(hue * 6.28f)), 0.6f);

    public static Color Group(int group) => ProductGroups[((group % ProductGroups.Length) + ProductGroups.Length) % ProductGroups.Length];

    public static Color Grade(int grade) => MachineGrades[Math.Clamp(grade, 0, MachineGrades.Length - 1)];

    public static Color Shade(Color c, float f) => new(Math.Clamp(c.R * f, 0f, 1f), Math.Clamp(c.G * f, 0f, 1f), Math.Clamp(c.B * f, 0f, 1f), c.A);

    public static Color Mul(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
