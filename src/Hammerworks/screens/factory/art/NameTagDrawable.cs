using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>A line's name plate.</summary>
public sealed class NameTagDrawable : Drawable
{
    public string Text = string.Empty;

    public override void Draw(DrawList list)
    {
        list.FillRoundedRect(new RectF(-40f, -12f, 80f, 24f), 6f, Color.FromRgba(30, 34, 44, 220));
        list.Text(Text, Vector2.Zero, 16f, Color.White);
    }
}
