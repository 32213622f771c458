using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The shipper at the belt's end: a gate with an arrow down to the waiting transporter.</summary>
public sealed class ShipperDrawable : Drawable
{
    public override void Draw(DrawList list)
    {
        list.FillRect(new RectF(14f, 10f, 10f, 80f), FactoryPalette.DarkSteel);
        list.FillRect(new RectF(-20f, 84f, 44f, 10f), FactoryPalette.DarkSteel);
        list.FillTriangle(new Vector2(-8f, 70f), new Vector2(8f, 70f), new Vector2(0f, 52f), FactoryPalette.Chevron);
    }
}
