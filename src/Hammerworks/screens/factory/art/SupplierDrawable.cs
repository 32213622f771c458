using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The supply machine: a hopper on legs with a chute over the belt's start.</summary>
public sealed class SupplierDrawable : Drawable
{
    public Color Body = Color.FromRgba(90, 120, 150);

    public override void Draw(DrawList list)
    {
        var dark = FactoryPalette.Shade(Body, 0.6f);
        list.FillRect(new RectF(-30f, 14f, 8f, 70f), dark);
        list.FillRect(new RectF(22f, 14f, 8f, 70f), dark);
        Span<Vector2> hopper = stackalloc Vector2[4];
        hopper[0] = new Vector2(-42f, 150f);
        hopper[1] = new Vector2(42f, 150f);
        hopper[2] = new Vector2(16f, 104f);
        hopper[3] = new Vector2(-16f, 104f);
        list.FillPolygon(hopper, Body);
        list.FillRect(new RectF(-14f, 92f, 28f, 14f), dark);
        list.FillRect(new RectF(-42f, 148f, 84f, 6f), FactoryPalette.Chevron);
    }
}
