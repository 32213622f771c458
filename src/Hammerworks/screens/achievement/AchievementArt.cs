using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Achievement;

/// <summary>The card's star, drawn in code: a five-pointed star with a rim, tinted by the band colour.</summary>
public static class AchievementArt
{
    public const string Star = "icon_achievement_star";

    public static void Register(GameEngine engine)
    {
        if (!engine.Sprites.Contains(Star))
            engine.Sprites.Register(Star, DrawStar, 64f, 64f);
    }

    private static void DrawStar(DrawList l, Color tint)
    {
        Fill(l, 0.5f, 0.23f, AchievementPalette.StarRim * tint);
        Fill(l, 0.4f, 0.175f, AchievementPalette.StarFace * tint);
    }

    // The drawing list fills convex shapes only: the star is its inner pentagon and five point triangles.
    private static void Fill(DrawList l, float outer, float inner, Color color)
    {
        Span<Vector2> star = stackalloc Vector2[10];
        Points(star, outer, inner);
        Span<Vector2> pentagon = stackalloc Vector2[5];
        Span<Vector2> point = stackalloc Vector2[3];
        for (int i = 0; i < 5; i++)
        {
            pentagon[i] = star[(i * 2) + 1];
            point[0] = star[((i * 2) + 9) % 10];
            point[1] = star[i * 2];
            point[2] = star[(i * 2) + 1];
            l.FillPolygon(point, color);
        }

        l.FillPolygon(pentagon, color);
    }

    private static void Points(Span<Vector2> points, float outer, float inner)
    {
        var centre = new Vector2(0.5f, 0.53f);
        for (int i = 0; i < points.Length; i++)
        {
            float angle = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }
}
