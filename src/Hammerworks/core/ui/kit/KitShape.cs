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
        float rad = MathF.Min(Radius, MathF.Min(r.Width, r.Height) * 0.5f);
        switch (Kind)
        {
            case KitShapeKind.Panel:
            {
                float edge = MathF.Min(UiTheme.PanelEdge, MathF.Min(r.Width, r.Height) * 0.25f);
                list.FillRoundedRect(new RectF(r.X, r.Y + 6f, r.Width, r.Height), rad, UiTheme.PanelShadow * tint);
                list.FillRoundedRect(r, rad, UiTheme.PanelDark * tint);
                list.FillRoundedRect(Inset(r, edge), MathF.Max(0f, rad - edge * 0.5f), Fill * tint);
                break;
            }
            case KitShapeKind.Button:
            {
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
            default:
                list.FillRoundedRect(r, rad, Fill * tint);
                break;
        }
    }

    private static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - by * 2f), MathF.Max(0f, r.Height - by * 2f));
}
