using System.Globalization;
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Managers;

/// <summary>
/// The manager screens' pictures, drawn in code: a portrait per manager skin ("Manager_Skin_n": the hard-hat worker
/// of the factory floor in a shirt colour of its own), a grade medal per manager grade ("Icon_ManagerGrade_n") and
/// the wrench mark of a manager at work. Names another drawer has claimed are left to it.
/// </summary>
public static class ManagerArt
{
    public const string SkinPrefix = "Manager_Skin_";
    public const string GradePrefix = "Icon_ManagerGrade_";
    public const string WorkingMark = "Icon_Manager_Working";
    public const string EmptyPortrait = "Manager_Skin_Empty";

    /// <summary>Enough names for every skin and grade the tables can hold.</summary>
    public const int SkinCount = 64;
    public const int GradeCount = 8;

    public static void Register(GameEngine engine)
    {
        var sprites = engine.Sprites;
        for (int i = 0; i < SkinCount; i++)
        {
            int index = i;
            Add(sprites, SkinPrefix + i.ToString(CultureInfo.InvariantCulture), (l, t) => DrawPortrait(l, t, ShirtOf(index)), 160f, 160f);
        }

        for (int g = 0; g < GradeCount; g++)
        {
            int grade = g;
            Add(sprites, GradePrefix + g.ToString(CultureInfo.InvariantCulture), (l, t) => DrawMedal(l, t, grade), 64f, 64f);
        }

        Add(sprites, WorkingMark, DrawWrench, 48f, 48f);
        Add(sprites, EmptyPortrait, (l, t) => DrawPortrait(l, t, ManagerArtPalette.Silhouette, true), 160f, 160f);
    }

    /// <summary>Shirt colours walk the colour wheel by the golden angle, so neighbouring skins never look alike.</summary>
    public static Color ShirtOf(int skin)
    {
        float hue = (skin * 0.618034f) % 1f;
        return ManagerArtPalette.FromHsv(hue, 0.55f, 0.82f);
    }

    private static void Add(SpriteRegistry sprites, string name, SpriteDrawer drawer, float w, float h)
    {
        if (!sprites.Contains(name))
            sprites.Register(name, drawer, w, h);
    }

    // Drawers paint into the unit box (0,0)-(1,1), y down.
    private static void DrawPortrait(DrawList l, Color tint, Color shirt, bool silhouette = false)
    {
        var skin = silhouette ? shirt : ManagerArtPalette.Skin;
        var hat = silhouette ? shirt : ManagerArtPalette.Hat;
        l.FillRoundedRect(new RectF(0.16f, 0.62f, 0.68f, 0.4f), 0.16f, shirt * tint);
        if (!silhouette)
        {
            l.FillRect(new RectF(0.47f, 0.62f, 0.06f, 0.38f), UiTheme.Shade(shirt, 0.7f) * tint);
        }

        l.FillCircle(new Vector2(0.5f, 0.44f), 0.2f, skin * tint);
        l.FillRoundedRect(new RectF(0.27f, 0.2f, 0.46f, 0.16f), 0.08f, hat * tint);
        l.FillRoundedRect(new RectF(0.22f, 0.32f, 0.56f, 0.06f), 0.03f, (silhouette ? hat : ManagerArtPalette.HatShade) * tint);
        if (silhouette)
            return;
        l.FillCircle(new Vector2(0.43f, 0.46f), 0.022f, ManagerArtPalette.Ink * tint);
        l.FillCircle(new Vector2(0.57f, 0.46f), 0.022f, ManagerArtPalette.Ink * tint);
        l.FillRect(new RectF(0.44f, 0.535f, 0.12f, 0.018f), ManagerArtPalette.Ink * tint);
    }

    private static void DrawMedal(DrawList l, Color tint, int grade)
    {
        var face = ManagerArtPalette.Medal(grade);
        l.FillCircle(new Vector2(0.5f, 0.5f), 0.48f, UiTheme.Shade(face, 0.6f) * tint);
        l.FillCircle(new Vector2(0.5f, 0.5f), 0.4f, face * tint);
        // One star per grade step, up to five, in a row across the medal.
        int stars = Math.Min(grade + 1, 5);
        float width = 0.16f * stars;
        for (int i = 0; i < stars; i++)
        {
            float x = 0.5f - (width * 0.5f) + (0.16f * i) + 0.08f;
            Star(l, new Vector2(x, 0.5f), stars > 3 ? 0.07f : 0.1f, ManagerArtPalette.StarShine * tint);
        }
    }

    private static void DrawWrench(DrawList l, Color tint)
    {
        l.FillCircle(new Vector2(0.5f, 0.5f), 0.48f, ManagerArtPalette.WorkingGreen * tint);
        // The handle as a quad (line widths do not scale with a sprite), the jaw a ring with its mouth cut out.
        Span<Vector2> handle = stackalloc Vector2[4];
        handle[0] = new Vector2(0.24f, 0.7f);
        handle[1] = new Vector2(0.32f, 0.78f);
        handle[2] = new Vector2(0.66f, 0.44f);
        handle[3] = new Vector2(0.58f, 0.36f);
        l.FillPolygon(handle, ManagerArtPalette.Steel * tint);
        l.FillCircle(new Vector2(0.66f, 0.34f), 0.15f, ManagerArtPalette.Steel * tint);
        l.FillCircle(new Vector2(0.74f, 0.26f), 0.07f, ManagerArtPalette.WorkingGreen * tint);
    }

    private static void Star(DrawList l, Vector2 c, float r, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            float radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = c + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }

        // A star is not convex: fan it from its centre.
        for (int i = 0; i < 10; i++)
            l.FillTriangle(c, points[i], points[(i + 1) % 10], color);
    }

}
