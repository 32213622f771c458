using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Managers;

/// <summary>The colours of the manager pictures: the worker of the factory floor and the grade medals.</summary>
public static class ManagerArtPalette
{
    public static readonly Color Skin = Color.FromRgba(245, 205, 165);
    public static readonly Color Hat = Color.FromRgba(255, 200, 40);
    public static readonly Color HatShade = Color.FromRgba(214, 156, 20);
    public static readonly Color Ink = Color.FromRgba(44, 34, 28);
    public static readonly Color Steel = Color.FromRgba(170, 172, 184);
    public static readonly Color WorkingGreen = Color.FromRgba(60, 150, 70);
    public static readonly Color StarShine = Color.White;
    public static readonly Color Silhouette = new(0f, 0f, 0f, 0.14f);

    // Medal colours from the lowest grade up: bronze, silver, gold, ruby, then violet for every grade above.
    private static readonly Color[] Medals =
    {
        Color.FromRgba(196, 128, 72), Color.FromRgba(176, 186, 198), Color.FromRgba(246, 196, 50),
        Color.FromRgba(222, 70, 90), Color.FromRgba(150, 96, 230),
    };

    public static Color Medal(int grade) => Medals[Math.Clamp(grade, 0, Medals.Length - 1)];

    /// <summary>A colour from hue, saturation and value, each 0 to 1.</summary>
    public static Color FromHsv(float h, float s, float v)
    {
        float i = MathF.Floor(h * 6f);
        float f = (h * 6f) - i;
        float p = v * (1f - s), q = v * (1f - (f * s)), t = v * (1f - ((1f - f) * s));
        return ((int)i % 6) switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}
