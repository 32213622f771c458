using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The supply machine's two legs, drawn over the products that drop between them.</summary>
public sealed class SupplierLegsDrawable : Drawable
{
    public Color Body = FactoryPalette.Shade(FactoryPalette.Hopper, 0.6f);

    public override void Draw(DrawList list)
    {
        list.FillRect(new RectF(-40f, 14f, 8f, 124f), Body);
        list.FillRect(new RectF(32f, 14f, 8f, 124f), Body);
    }
}
