/*
 * Draws the kit's surfaces as layers of rounded rectangles or circles, chosen by Kind on each draw
 * and measured in the rectangle's own units. Fill colours the face, and most edges and shades are
 * either derived from it or taken from the theme; the inherited Color multiplies them all. Bar is
 * a separate stroke helper, used here for the close cross and by KitIcons for its line work.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>
/// The kit's drawn surfaces in their true size, so corners stay round at every aspect: a panel (shadow, walnut edge,
/// paper face), an inset card, a ribbon, a button face (shade, face, gloss) and a pill. <see cref="Fill"/> is the face
/// colour; <see cref="UiGraphic.Color"/> tints the whole (a button's press and disabled looks).
/// </summary>
public sealed class KitShape : UiGraphic
{
    public KitShapeKind Kind { get; set; }

    public Color Fill { get; set; } = UiTheme.Panel;

    public float Radius { get; set; } = UiTheme.RadiusM;

    public override void Draw(DrawList list, RectF r)
    {
        var tint = Color;
        if (tint.A <= 0f)
            return;
        // Never more than half the shorter side: a Radius of 16 on a 100 by 20 shape becomes 10,
        // giving fully round ends.
        float rad = MathF.Min(Radius, MathF.Min(r.Width, r.Height) * 0.5f);
        switch (Kind)
        {
            case KitShapeKind.Panel:
            {
                // Capped at a quarter of the shorter side, so a small panel still keeps at least
                // half of it as face.
                float edge = MathF.Min(UiTheme.PanelEdge, MathF.Min(r.Width, r.Height) * 0.25f);
                // Shifted down by 6, so the shadow shows below the rectangle; leave room there.
                list.FillRoundedRect(new RectF(r.X, r.Y + 6f, r.Width, r.Height), rad, UiTheme.PanelShadow * tint);
                list.FillRoundedRect(r, rad, UiTheme.PanelDark * tint);
                list.FillRoundedRect(Inset(r, edge), MathF.Max(0f, rad - edge * 0.5f), Fill * tint);
                break;
            }
            case KitShapeKind.Button:
            {
                // The strip of shade left under the face: 4.8 at height 60, and the minimum of 3
                // at height 30.
                float drop = MathF.Max(3f, r.Height * 0.08f);
                var face = new RectF(r.X, r.Y, r.Width, r.Height - drop);
                list.FillRoundedRect(r, rad, UiTheme.Shade(Fill, 0.62f) * tint);
                list.FillRoundedRect(face, rad, Fill * tint);
                list.FillRoundedRect(new RectF(face.X + rad * 0.5f, face.Y + face.Height * 0.1f, face.Width - rad, face.Height * 0.28f), rad * 0.5f, new Color(1f, 1f, 1f, 0.2f) * tint);
                break;
            }
            case KitShapeKind.Ribbon:
            {
                list.FillRoundedRect(new RectF(r.X, r.Y + 5f, r.Width, r.Height - 5f), rad, UiTheme.Shade(Fill, 0.68f) * tint);
                list.FillRoundedRect(new RectF(r.X + 4f, r.Y, r.Width - 8f, r.Height - 8f), rad, Fill * tint);
                break;
            }
            case KitShapeKind.Card:
            {
                list.FillRoundedRect(r, rad, UiTheme.PanelLine * tint);
                list.FillRoundedRect(Inset(r, 2f), MathF.Max(0f, rad - 1f), Fill * tint);
                break;
            }
            case KitShapeKind.Close:
            {
                var c = r.Center;
                // Fits the circle to the shorter side; Radius plays no part in this kind.
                float radius = MathF.Min(r.Width, r.Height) * 0.5f;
                list.FillCircle(c + new Vector2(0f, radius * 0.06f), radius, UiTheme.Shade(Fill, 0.5f) * tint);
                list.FillCircle(c, radius * 0.94f, Fill * tint);
                float arm = radius * 0.38f, width = MathF.Max(2f, radius * 0.2f);
                Bar(list, c + new Vector2(-arm, -arm), c + new Vector2(arm, arm), width, UiTheme.InkOnDark * tint);
                Bar(list, c + new Vector2(arm, -arm), c + new Vector2(-arm, arm), width, UiTheme.InkOnDark * tint);
                break;
            }
            default:
                list.FillRoundedRect(r, rad, Fill * tint);
                break;
        }
    }

    /// <summary>A straight stroke as a filled quad (drawn like every other filled shape).</summary>
    public static void Bar(DrawList list, Vector2 a, Vector2 b, float width, Color color)
    {
        var d = b - a;
        float len = d.Length();
        // Equal ends have no direction, and dividing by a zero length would give NaN corners.
        if (len <= 0f)
            return;
        // The perpendicular at half the width: from (0, 0) to (10, 0) with width 2 it is (0, 1),
        // so the quad spans y -1 to 1.
        var n = new Vector2(-d.Y, d.X) / len * (width * 0.5f);
        Span<Vector2> q = stackalloc Vector2[4];
        q[0] = a + n;
        q[1] = b + n;
        q[2] = b - n;
        q[3] = a - n;
        list.FillPolygon(q, color);
    }

    /// <summary>
    /// A margin too large for the rectangle gives size zero, not a negative one.
    /// </summary>
    private static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - by * 2f), MathF.Max(0f, r.Height - by * 2f));
}
