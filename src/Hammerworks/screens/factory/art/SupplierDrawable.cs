using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The supply machine: a hopper with a chute over the belt's start (its legs stand in front, apart).</summary>
public sealed class SupplierDrawable : Drawable
{
    public Color Body = FactoryPalette.Hopper;

    public override void Draw(DrawList list)
    {
        var dark = FactoryPalette.Shade(Body, 0.6f);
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
