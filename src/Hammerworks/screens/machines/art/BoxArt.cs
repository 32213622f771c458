/*
 * Paints a box in unit coordinates with y pointing down, so the caller's transform or sprite size
 * decides how large it appears. ForSkin turns a skin name into colours and a star count, and Draw
 * paints that look from back to front, the lid last.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Machines.Art;

/// <summary>
/// A machine box drawn in the unit box: body, lid (raised by <c>lidLift</c>), ribbon and a grade star on the
/// front. The looks are the box kinds' and the level box's four levels.
/// </summary>
public static class BoxArt
{
    public readonly record struct Look(Color Body, Color Ribbon, int Stars);

    /// <summary>
    /// The level prefix has 11 characters, so "Gacha_Open_2" parses as 2 and gives level colour 2
    /// with three stars. A suffix that is no number falls through to the last arm: level 0, one
    /// star.
    /// </summary>
    public static Look ForSkin(string skin) => skin switch
    {
        "Normal" => new Look(MachineArtPalette.Cardboard, MachineArtPalette.Shade(MachineArtPalette.Cardboard, 0.6f), 1),
        "Gift" => new Look(MachineArtPalette.GiftRed, MachineArtPalette.Ribbon, 1),
        _ when skin.StartsWith("Gacha_Open_", StringComparison.Ordinal) && int.TryParse(skin.AsSpan(11), out int level) =>
            new Look(MachineArtPalette.Level(level), MachineArtPalette.Ribbon, level + 1),
        _ => new Look(MachineArtPalette.Level(0), MachineArtPalette.Ribbon, 1),
    };

    public static void Draw(DrawList l, Color tint, Look look, float lidLift = 0f, float lidTurn = 0f)
    {
        var body = look.Body * tint;
        var dark = MachineArtPalette.Shade(look.Body, 0.65f) * tint;
        var ribbon = look.Ribbon * tint;
        l.FillRoundedRect(new RectF(0.1f, 0.92f, 0.8f, 0.06f), 0.03f, MachineArtPalette.Shadow * tint);
        l.FillRoundedRect(new RectF(0.14f, 0.42f, 0.72f, 0.52f), 0.05f, dark);
        l.FillRoundedRect(new RectF(0.16f, 0.42f, 0.68f, 0.48f), 0.05f, body);
        l.FillRect(new RectF(0.45f, 0.42f, 0.1f, 0.52f), ribbon);

        for (int i = 0; i < look.Stars; i++)
        {
            // Centres the row on 0.5 whatever the count: three stars stand at 0.38, 0.5 and 0.62,
            // two at 0.44 and 0.56.
            float x = 0.5f + (i - (look.Stars - 1) / 2f) * 0.12f;
            Star(l, new Vector2(x, 0.68f), 0.055f, MachineArtPalette.Glint * tint);
        }

        // The lid hinges at its back edge as it lifts.
        var lid = Matrix3x2.CreateRotation(lidTurn, new Vector2(0.82f, 0.4f)) * Matrix3x2.CreateTranslation(0f, -lidLift);
        // The matrix turns the lid about its hinge first and then lifts it; in the other order the
        // hinge point would no longer lie on the lid's edge.
        l.PushTransform(lid);
        l.FillRoundedRect(new RectF(0.1f, 0.3f, 0.8f, 0.14f), 0.04f, dark);
        l.FillRoundedRect(new RectF(0.1f, 0.29f, 0.8f, 0.12f), 0.04f, body);
        l.FillRect(new RectF(0.45f, 0.29f, 0.1f, 0.14f), ribbon);
        l.FillCircle(new Vector2(0.42f, 0.25f), 0.07f, ribbon);
        l.FillCircle(new Vector2(0.58f, 0.25f), 0.07f, ribbon);
        l.FillCircle(new Vector2(0.5f, 0.28f), 0.04f, MachineArtPalette.Shade(look.Ribbon, 0.8f) * tint);
        l.PopTransform();
    }

    public static void Star(DrawList l, Vector2 c, float r, Color color)
    {
        // Ten points, 36 degrees apart, starting straight up: even ones are tips at r, odd ones
        // the notches at 0.45 r.
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float radius = i % 2 == 0 ? r : r * 0.45f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        // A star is concave, so it is filled as triangles from its centre. The modulo closes the
        // outline: at i = 8 the points used are 8, 9 and 0.
        for (int i = 0; i < 10; i += 2)
        {
            l.FillTriangle(c, points[i], points[(i + 1) % 10], color);
            l.FillTriangle(c, points[(i + 1) % 10], points[(i + 2) % 10], color);
        }
    }
}
