using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory;

/// <summary>
/// A text drawn straight into the world at its node, with a drop shadow and an optional coin before it. Changing
/// the text costs nothing beyond the assignment, so texts that change on every hit stay allocation-free.
/// </summary>
public sealed class FloatingTextDrawable : Drawable
{
    public string Text = string.Empty;
    public float FontSize = 20f;
    public Color Color = FloatingTextPalette.Plain;
    public Color ShadowColor = FloatingTextPalette.TextShadow;
    public float ShadowOffset = 2f;
    public TextAlign Align = TextAlign.Center;

    /// <summary>The coin before a left-aligned text (its centre relative to the text's anchor).</summary>
    public bool IconVisible;
    public Color IconColor = FloatingTextPalette.Plain;
    public float IconRadius = 13f;
    public Vector2 IconOffset = new(-20f, 0f);

    public override void Draw(DrawList list)
    {
        if (Color.A <= 0f)
        {
            return;
        }

        if (IconVisible)
        {
            list.FillCircle(IconOffset + new Vector2(ShadowOffset, -ShadowOffset), IconRadius, ShadowColor.WithAlpha(ShadowColor.A * Color.A));
            list.FillCircle(IconOffset, IconRadius, IconColor.WithAlpha(IconColor.A * Color.A));
            list.StrokeCircle(IconOffset, IconRadius * 0.62f, 2f, FloatingTextPalette.CoinRing.WithAlpha(FloatingTextPalette.CoinRing.A * Color.A));
        }

        if (Text.Length == 0)
        {
            return;
        }

        if (ShadowOffset > 0f)
        {
            list.Text(Text, new Vector2(ShadowOffset, -ShadowOffset), FontSize, ShadowColor.WithAlpha(ShadowColor.A * Color.A), Align);
        }

        list.Text(Text, Vector2.Zero, FontSize, Color, Align);
    }
}
